/// <summary>
/// The handlers of one event, all of the same delegate type. Emission walks the array by index
/// without copying it: a handler removed during an emission leaves an empty slot (so it is not
/// called afterwards and no other handler is skipped), a handler added during an emission is
/// appended past the count the emission started with (so it takes part from the next emission on).
/// The empty slots are closed when the outermost emission ends.
/// </summary>
internal sealed class EventRecord<TDelegate> : EventRecord where TDelegate : Delegate
{
    TDelegate?[] handlers = new TDelegate?[4];
    int count;
    int emptySlots;
    int emitDepth;

    /// <inheritdoc />
    public override int HandlerCount => count - emptySlots;

    /// <inheritdoc />
    public override Type HandlerType => typeof(TDelegate);

    /// <summary>The handler in a slot, or null for a slot emptied during an emission.</summary>
    public TDelegate? this[int index] => handlers[index];

    /// <summary>Appends a handler (the same handler may be added more than once, like a delegate).</summary>
    public void Add(TDelegate handler)
    {
        if (count == handlers.Length)
            Array.Resize(ref handlers, handlers.Length * 2);
        handlers[count++] = handler;
    }

    /// <summary>Removes the first registration of the handler; returns false when it has none.</summary>
    public bool Remove(TDelegate handler)
    {
        for (var i = 0; i < count; i++)
        {
            if (!Equals(handlers[i], handler))
                continue;
            if (emitDepth > 0)
            {
                handlers[i] = null;
                emptySlots++;
            }
            else
            {
                count--;
                Array.Copy(handlers, i + 1, handlers, i, count - i);
                handlers[count] = null;
            }
            return true;
        }
        return false;
    }

    /// <summary>Starts an emission; returns how many slots it walks.</summary>
    public int BeginEmit()
    {
        emitDepth++;
        return count;
    }

    /// <summary>Ends an emission; the outermost one closes the slots emptied meanwhile.</summary>
    public void EndEmit()
    {
        emitDepth--;
        if (emitDepth == 0 && emptySlots > 0)
            CloseEmptySlots();
    }

    void CloseEmptySlots()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (handlers[i] != null)
                handlers[kept++] = handlers[i];
        }
        Array.Clear(handlers, kept, count - kept);
        count = kept;
        emptySlots = 0;
    }
}

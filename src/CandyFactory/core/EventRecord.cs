/// <summary>
/// The bus's record of one event: its handlers in registration order and the argument shape that
/// the first registration fixed. A record is never removed, also when it has no handler left.
/// </summary>
public abstract class EventRecord
{
    /// <summary>Handlers currently registered.</summary>
    public abstract int HandlerCount { get; }

    /// <summary>The handler type every registration and emission must match, e.g. Action&lt;int&gt;.</summary>
    public abstract Type HandlerType { get; }

    /// <summary>The argument shape as text, e.g. "(Int32)" or "()", for error lines.</summary>
    public string Shape => ShapeOf(HandlerType);

    /// <summary>The argument shape of a handler type as text.</summary>
    public static string ShapeOf(Type handlerType)
    {
        var arguments = handlerType.IsGenericType ? handlerType.GetGenericArguments() : Type.EmptyTypes;
        var names = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
            names[i] = arguments[i].Name;
        return "(" + string.Join(", ", names) + ")";
    }
}

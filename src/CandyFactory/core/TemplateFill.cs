/// <summary>
/// Fills the "{0}", "{1}", "{2}" of a language table text with figures already written as
/// characters, into a buffer, so a counter's worded text changes without a new string. Only plain
/// placeholders and the "{{" "}}" escapes are read here; a text with anything else (an alignment, a
/// format, a broken brace) is refused, and the caller writes it the general way, which also tells
/// what is wrong with it.
/// </summary>
public static class TemplateFill
{
    /// <summary>A buffer this long holds every worded figure the signs show.</summary>
    public const int Capacity = 256;

    /// <summary>
    /// Writes <paramref name="template"/> with its placeholders below <paramref name="count"/>
    /// replaced; false when the template needs the general formatter or the buffer is too small.
    /// </summary>
    public static bool TryFill(ReadOnlySpan<char> template, Span<char> into, out int written, int count,
        ReadOnlySpan<char> first, ReadOnlySpan<char> second = default, ReadOnlySpan<char> third = default)
    {
        written = 0;
        var i = 0;
        while (i < template.Length)
        {
            var c = template[i];
            if (c == '}')
            {
                if (i + 1 >= template.Length || template[i + 1] != '}')
                    return false;
                if (!Put("}", into, ref written))
                    return false;
                i += 2;
                continue;
            }
            if (c != '{')
            {
                if (written >= into.Length)
                    return false;
                into[written++] = c;
                i++;
                continue;
            }
            if (i + 1 < template.Length && template[i + 1] == '{')
            {
                if (!Put("{", into, ref written))
                    return false;
                i += 2;
                continue;
            }
            // Only "{n}" with one digit below the count.
            if (i + 2 >= template.Length || template[i + 2] != '}')
                return false;
            var index = template[i + 1] - '0';
            if (index < 0 || index >= count || index > 2)
                return false;
            if (!Put(index == 0 ? first : index == 1 ? second : third, into, ref written))
                return false;
            i += 3;
        }
        return true;
    }

    static bool Put(ReadOnlySpan<char> chars, Span<char> into, ref int written)
    {
        if (!chars.TryCopyTo(into[written..]))
            return false;
        written += chars.Length;
        return true;
    }
}

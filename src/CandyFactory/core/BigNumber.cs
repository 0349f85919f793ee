using Engine.Runtime;

namespace MathSelf;

/// <summary>
/// An amount as the player sees it: at most two decimals and a unit for each power of one
/// thousand: K, M, B, T, then two letters "aa" (10^15), "ab", ... "az", "ba", ... Formatting
/// allocates only the resulting string, and <see cref="Write"/> not even that.
/// </summary>
public readonly struct BigNumber
{
    const int LetterCount = 26;
    const int FirstTwoLetterIndex = 5;
    const int EndOfTwoLetterUnits = FirstTwoLetterIndex + LetterCount * LetterCount;

    [ProcessWide("a constant table")]
    static readonly string[] unitList = ["", "K", "M", "B", "T"];
    [ProcessWide("a constant table")]
    static readonly string[] unitList2 = "a,b,c,d,e,f,g,h,i,j,k,l,m,n,o,p,q,r,s,t,u,v,w,x,y,z".Split(',');

    // Two-letter units are made on first use and kept, so formatting builds no unit text.
    [ProcessWide("unit names built from constants on demand, the same every boot")]
    static readonly string?[] twoLetterUnits = new string?[LetterCount * LetterCount];

    /// <summary>The amount.</summary>
    public readonly double num;

    /// <summary>An amount.</summary>
    public BigNumber(double num) => this.num = num;

    /// <summary>The unit for the given power of one thousand; "aaa" with the error "数值超出范围" past "zz".</summary>
    public static string GetUnit(int index)
    {
        if (index >= 0 && index < FirstTwoLetterIndex)
            return unitList[index];
        if (index < 0 || index >= EndOfTwoLetterUnits)
        {
            LogClass.ErrLog("数值超出范围", typeof(BigNumber).FullName!);
            return "aaa";
        }
        var i = index - FirstTwoLetterIndex;
        return twoLetterUnits[i] ??= unitList2[i / LetterCount] + unitList2[i % LetterCount];
    }

    /// <summary>The longest text <see cref="Write"/> produces (a negative double's general text and a unit).</summary>
    public const int MaxLength = DoubleText.MaxLength + 3 > ThousandsShortcut.MaxLength ? DoubleText.MaxLength + 3 : ThousandsShortcut.MaxLength;

    /// <summary>The formatted amount, e.g. 12.35, 1.23K, 123.5K, 25aa.</summary>
    public string ToValue()
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(text)]);
    }

    /// <summary>
    /// Writes the text of <see cref="ToValue()"/> into at least <see cref="MaxLength"/> characters
    /// and returns their count: a counter rewritten every frame makes no string.
    /// </summary>
    public int Write(Span<char> into)
    {
        if (into.Length < MaxLength)
            throw new ArgumentException("an amount needs " + MaxLength + " characters", nameof(into));
        var value = num;
        // Infinity or NaN would never leave the loop below; they are written as they are.
        if (!double.IsFinite(value))
        {
            DoubleText.TryWrite(value, into, out var written);
            return written;
        }
        // Amounts that are not negative never need the general text of a double: their rounded
        // value is a whole number of hundredths (or tenths), written digit by digit.
        if (value >= 1000)
            return NumberDisplay.Format == NumberFormat.Scientific ? Scientific(value, into) : ThousandsShortcut.Write(value, into);
        if (value >= 0)
            return ThousandsShortcut.Write((int)Math.Round(value * 100d, MidpointRounding.ToEven), 2, "", into);
        var index = 0;
        while (value >= 1000)
        {
            value /= 1000;
            index++;
        }
        var unit = GetUnit(index);
        var decimals = unit.Length > 0 && value > 100 ? 1 : 2;
        var scale = decimals == 1 ? 10d : 100d;
        value = Math.Round(value * scale, MidpointRounding.ToEven) / scale;

        DoubleText.TryWrite(value, into, out var length);
        unit.AsSpan().CopyTo(into[length..]);
        return length + unit.Length;
    }

    /// <summary>An amount of a thousand or more (finite) as a mantissa of at most two decimals and a power of ten: 1.23e45.</summary>
    static int Scientific(double value, Span<char> into)
    {
        var exponent = (int)Math.Floor(Math.Log10(value));
        var hundredths = (int)Math.Round(value / Math.Pow(10d, exponent - 2), MidpointRounding.ToEven);
        // The logarithm may land one off at an exact power of ten, and 9.995 rounds up to 10.
        if (hundredths >= 1000)
        {
            exponent++;
            hundredths = (int)Math.Round(value / Math.Pow(10d, exponent - 2), MidpointRounding.ToEven);
        }
        else if (hundredths < 100)
        {
            exponent--;
            hundredths = (int)Math.Round(value / Math.Pow(10d, exponent - 2), MidpointRounding.ToEven);
        }
        Span<char> unit = stackalloc char[5];
        unit[0] = 'e';
        exponent.TryFormat(unit[1..], out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        return ThousandsShortcut.Write(Math.Min(hundredths, 999), 2, unit[..(digits + 1)], into);
    }

    /// <summary>The same text as <see cref="ToValue()"/>; the flag changes nothing.</summary>
    public string ToValue(bool flag) => ToValue();

    /// <inheritdoc />
    public override string ToString() => ToValue();

    /// <summary>The sum of the amounts.</summary>
    public static BigNumber operator +(BigNumber a, BigNumber b) => new(a.num + b.num);

    /// <summary>The difference of the amounts.</summary>
    public static BigNumber operator -(BigNumber a, BigNumber b) => new(a.num - b.num);

    /// <summary>The product of the amounts.</summary>
    public static BigNumber operator *(BigNumber a, BigNumber b) => new(a.num * b.num);

    /// <summary>The quotient of the amounts.</summary>
    public static BigNumber operator /(BigNumber a, BigNumber b) => new(a.num / b.num);
}

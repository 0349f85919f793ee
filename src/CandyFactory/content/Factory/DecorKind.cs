/// <summary>The props a factory's theme lines its walls with.</summary>
public enum DecorKind
{
    /// <summary>Round lollipops on sticks.</summary>
    Lollipops,

    /// <summary>Striped candy canes.</summary>
    CandyCanes,

    /// <summary>Gumdrop mounds.</summary>
    Gumdrops,

    /// <summary>Cupcakes with a cherry on top.</summary>
    Cupcakes,

    /// <summary>Ice-cream cones.</summary>
    IceCream,
}

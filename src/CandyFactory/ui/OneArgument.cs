using Engine.Runtime;

/// <summary>The one-element argument array a typed show hands its window, one per argument type.</summary>
static class OneArgument<T>
{
    /// <summary>Filled for the length of one show call, empty otherwise.</summary>
    [ProcessWide("a scratch buffer, emptied after every show")]
    public static readonly T[] Array = new T[1];
}

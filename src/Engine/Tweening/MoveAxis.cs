namespace Engine.Tweening;

/// <summary>Which components of a position a move tween writes; the others stay as they are.</summary>
internal enum MoveAxis
{
    All = 0,
    X,
    Y,
}

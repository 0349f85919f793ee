/// <summary>The states of a candy bar; a bar is set to Moving when handed out.</summary>
public enum CandyType
{
    None = 0,
    Moving = 1,
    WaitSlice = 2,
    Slicing = 3,
    CanSlice = 4,
    BeSlice = 5,
}

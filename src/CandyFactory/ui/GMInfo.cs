/// <summary>A debug command of the debug overlay: a caption and what it does.</summary>
public class GMInfo
{
    /// <summary>The caption.</summary>
    public string content = "";

    /// <summary>What the command does.</summary>
    public Action? callBack;
}

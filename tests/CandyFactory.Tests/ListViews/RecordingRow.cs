namespace CandyFactory.Tests.ListViews;

/// <summary>A list row that writes down each record it is given and the selection it was last shown.</summary>
public sealed class RecordingRow : ListView_Child<string>
{
    public readonly List<string> filled = [];
    public bool shownSelected;

    public override void RefreshInfo(string info)
    {
        base.RefreshInfo(info);
        filled.Add(info);
    }
}

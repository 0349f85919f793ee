namespace CandyFactory.Tests.Economy;

/// <summary>A factory scene object that only writes down what it was asked to do.</summary>
sealed class RecordingWorldNode(int worldID, List<string> calls) : IWorldNode
{
    public void ShowWorld() => calls.Add("show " + worldID);

    public void HideWorld() => calls.Add("hide " + worldID);
}

namespace CandyFactory.Tests.Architecture;

/// <summary>A game folder naming something that a file of another folder declares, and the first place it does.</summary>
readonly record struct FolderUse(string From, string To, string File, string Where)
{
    public override string ToString() => From + "/ uses " + File + " at " + Where;
}

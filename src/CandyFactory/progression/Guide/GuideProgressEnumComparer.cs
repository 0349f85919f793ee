/// <summary>Compares guide steps by value, so the step map never boxes an enumeration to hash it.</summary>
public class GuideProgressEnumComparer : IEqualityComparer<GuideProgress>
{
    /// <inheritdoc />
    public bool Equals(GuideProgress x, GuideProgress y) => (int)x == (int)y;

    /// <inheritdoc />
    public int GetHashCode(GuideProgress obj) => (int)obj;
}

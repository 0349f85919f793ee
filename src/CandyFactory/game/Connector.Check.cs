/// <summary>Reading, filling and checking the delegates of the <see cref="Connector"/>.</summary>
public partial class Connector
{
    /// <summary>Whether someone filled the delegate.</summary>
    public bool IsFilled(ConnectorMember member) => slots[(int)member] != null;

    /// <summary>The delegates of a filler that are still empty, in declaration order.</summary>
    public List<ConnectorMember> Unfilled(ConnectorFiller filler)
    {
        var missing = new List<ConnectorMember>();
        foreach (var member in Enum.GetValues<ConnectorMember>())
        {
            if (ConnectorWiring.FilledBy(member) == filler && !IsFilled(member))
                missing.Add(member);
        }
        return missing;
    }

    T Get<T>(ConnectorMember member) where T : Delegate =>
        slots[(int)member] as T ?? throw new InvalidOperationException(ConnectorWiring.NotFilled(member));

    void Set(ConnectorMember member, Delegate? value) => slots[(int)member] = value;
}

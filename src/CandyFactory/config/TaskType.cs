/// <summary>How a task group runs: a fixed sequence or an endless random loop.</summary>
public enum TaskType
{
    /// <summary>No kind: the group yields no task.</summary>
    None = 0,

    /// <summary>After each collection a random row of the group starts again from zero.</summary>
    Loop = 1,

    /// <summary>Rows are taken in the order of their sort id; the group stays on its last row.</summary>
    Normal = 2,
}

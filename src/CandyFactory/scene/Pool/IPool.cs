/// <summary>The hooks through which a pooled object hears that it was taken back or handed out.</summary>
public interface IPool
{
    /// <summary>The object has just been taken back into its pool (and is about to be hidden).</summary>
    void RecycleNode();

    /// <summary>The object has just been handed out (and was made active).</summary>
    void ReuseNode();
}

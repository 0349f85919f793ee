/// <summary>The hook a typed pool adds to an object that came without one: it only carries the pool type.</summary>
public class Pool : AbstractPool
{
}

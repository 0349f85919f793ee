using System.Globalization;

/// <summary>
/// The timed boosts won from flying rewards or bought in the store: one <see cref="BuffInfo"/>
/// per kind registered at start. It only keeps the end moments; the effects are applied where
/// the game reads <see cref="CheckBuffIsActive"/>.
/// </summary>
public class BuffManager : Singleton<BuffManager>
{
    readonly Dictionary<BuffType, BuffInfo> dict = [];

    /// <summary>Creates one buff per listed kind, in list order; a kind listed again keeps its first buff.</summary>
    public void Init(List<BuffType> buffTypes)
    {
        foreach (var type in buffTypes)
        {
            if (!dict.ContainsKey(type))
                dict.Add(type, new BuffInfo(type));
        }
    }

    /// <summary>The kind's buff, or null with a warning when it was not registered.</summary>
    public BuffInfo? GetBuffInfoByType(BuffType buffType) => Find(buffType);

    /// <summary>Whether the kind is running; false (with a warning) for a kind not registered.</summary>
    public bool CheckBuffIsActive(BuffType buffType) => Find(buffType)?.IsActive() ?? false;

    /// <summary>Adds seconds to the kind; false (with a warning) for a kind not registered.</summary>
    public bool AddBuffTime(BuffType buffType, float time) => Find(buffType)?.AddBuffTime(time) ?? false;

    BuffInfo? Find(BuffType buffType)
    {
        if (dict.TryGetValue(buffType, out var info))
            return info;
        WarnLog(string.Format(CultureInfo.InvariantCulture, "buffType:{0} is not find", buffType));
        return null;
    }
}

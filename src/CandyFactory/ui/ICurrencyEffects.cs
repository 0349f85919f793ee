using System.Numerics;
using Engine.Scene;

/// <summary>
/// The window that flies coins and diamonds to the player bar. Reward windows find it through
/// <see cref="RewardFlight"/> and never name it, so a reward is paid whether or not an effect can play.
/// </summary>
public interface ICurrencyEffects
{
    /// <summary>A burst of gold coins from a world position to a target.</summary>
    void ShowGoldEffect(Vector3 startPos, Transform endTarget);

    /// <summary>A burst of diamonds from a world position to a target.</summary>
    void ShowDiamondEffect(Vector3 startPos, Transform endTarget);
}

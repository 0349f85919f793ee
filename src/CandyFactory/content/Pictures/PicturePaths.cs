/// <summary>
/// The sprite paths of the pictures painted in code, for the window and widget builders. The
/// first group is the one the sprite table names; the others are the windows' own parts.
/// </summary>
public static class PicturePaths
{
    /// <summary>The gold coin.</summary>
    public const string Gold = "Sprites/Gold";

    /// <summary>The diamond.</summary>
    public const string Diamond = "Sprites/Diamond";

    /// <summary>Gift tip: a new tip.</summary>
    public const string GiftNew = "Sprites/Gift/New";

    /// <summary>Gift tip: gold.</summary>
    public const string GiftGoldProduct = "Sprites/Gift/GoldProduct";

    /// <summary>Gift tip: a reward.</summary>
    public const string GiftGift = "Sprites/Gift/Gift";

    /// <summary>Research icons, by the name after "Sprites/Research/".</summary>
    public const string ResearchFolder = "Sprites/Research/";

    /// <summary>Buttons by colour: green buys and levels up.</summary>
    public const string ButtonGreen = "Sprites/UI/ButtonGreen";

    /// <summary>Orange: rewards.</summary>
    public const string ButtonOrange = "Sprites/UI/ButtonOrange";

    /// <summary>Purple: advert rewards.</summary>
    public const string ButtonPurple = "Sprites/UI/ButtonPurple";

    /// <summary>Blue: neutral actions.</summary>
    public const string ButtonBlue = "Sprites/UI/ButtonBlue";

    /// <summary>Red: resets and warnings.</summary>
    public const string ButtonRed = "Sprites/UI/ButtonRed";

    /// <summary>Grey: closing, and what cannot be done.</summary>
    public const string ButtonGrey = "Sprites/UI/ButtonGrey";

    /// <summary>A window's panel (nine-slice).</summary>
    public const string Panel = "Sprites/UI/Panel";

    /// <summary>A sunken box inside a panel: list rows, info boxes (nine-slice).</summary>
    public const string PanelInset = "Sprites/UI/PanelInset";

    /// <summary>A window's title ribbon (nine-slice across).</summary>
    public const string TitleRibbon = "Sprites/UI/TitleRibbon";

    /// <summary>The dark track of a progress bar (nine-slice).</summary>
    public const string ProgressBack = "Sprites/UI/ProgressBack";

    /// <summary>The green filling of a progress bar.</summary>
    public const string ProgressFill = "Sprites/UI/ProgressFill";

    /// <summary>The golden filling of a progress bar.</summary>
    public const string ProgressFillGold = "Sprites/UI/ProgressFillGold";

    /// <summary>The light ray behind unlocked things and rewards.</summary>
    public const string LightRay = "Sprites/UI/LightRay";

    /// <summary>The guide's pointing finger (its tip at the top-left).</summary>
    public const string Finger = "Sprites/UI/Finger";

    /// <summary>A padlock.</summary>
    public const string Lock = "Sprites/UI/Lock";

    /// <summary>Arrows pointing each way.</summary>
    public const string ArrowLeft = "Sprites/UI/ArrowLeft";

    /// <summary>An arrow pointing right.</summary>
    public const string ArrowRight = "Sprites/UI/ArrowRight";

    /// <summary>An arrow pointing up.</summary>
    public const string ArrowUp = "Sprites/UI/ArrowUp";

    /// <summary>An arrow pointing down.</summary>
    public const string ArrowDown = "Sprites/UI/ArrowDown";

    /// <summary>A gold star.</summary>
    public const string Star = "Sprites/UI/Star";

    /// <summary>A star not yet earned.</summary>
    public const string StarEmpty = "Sprites/UI/StarEmpty";

    /// <summary>The close "x" button.</summary>
    public const string Close = "Sprites/UI/Close";

    /// <summary>The small play sign of advert buttons.</summary>
    public const string Play = "Sprites/UI/Play";

    /// <summary>A tick: done, or the top level reached.</summary>
    public const string Check = "Sprites/UI/Check";

    /// <summary>The red dot of a badge.</summary>
    public const string RedPoint = "Sprites/UI/RedPoint";

    /// <summary>A sparkle for effects.</summary>
    public const string Sparkle = "Sprites/UI/Sparkle";

    /// <summary>The loading picture: a big wrapped candy.</summary>
    public const string Logo = "Sprites/UI/Logo";

    /// <summary>The spin wheel's six segments.</summary>
    public const string SpinWheel = "Sprites/Spin/Wheel";

    /// <summary>The spin wheel's pointer (pointing down).</summary>
    public const string SpinPointer = "Sprites/Spin/Pointer";

    /// <summary>The spin wheel's middle.</summary>
    public const string SpinHub = "Sprites/Spin/Hub";

    /// <summary>Main screen buttons: the store.</summary>
    public const string MenuShop = "Sprites/Menu/Shop";

    /// <summary>The upgrade screen.</summary>
    public const string MenuUpgrade = "Sprites/Menu/Upgrade";

    /// <summary>The tasks.</summary>
    public const string MenuTask = "Sprites/Menu/Task";

    /// <summary>The achievements.</summary>
    public const string MenuAchievement = "Sprites/Menu/Achievement";

    /// <summary>The spin wheel.</summary>
    public const string MenuSpin = "Sprites/Menu/Spin";

    /// <summary>The settings.</summary>
    public const string MenuSettings = "Sprites/Menu/Settings";

    /// <summary>Flying-reward buffs: auto-collect.</summary>
    public const string BuffAutoCollect = "Sprites/Buff/AutoCollect";

    /// <summary>The boost buff.</summary>
    public const string BuffBoost = "Sprites/Buff/Boost";

    /// <summary>The speed buff.</summary>
    public const string BuffSpeed = "Sprites/Buff/Speed";

    /// <summary>A heap of coins (store rows, big gold rewards).</summary>
    public const string GoldPile = "Sprites/Store/GoldPile";

    /// <summary>A few gems (diamond rewards).</summary>
    public const string DiamondPile = "Sprites/Store/DiamondPile";

    /// <summary>A chest with gold (offline earnings, reward windows).</summary>
    public const string Chest = "Sprites/UI/Chest";

    /// <summary>A stopwatch (countdowns, timed buffs).</summary>
    public const string Timer = "Sprites/UI/Timer";
}

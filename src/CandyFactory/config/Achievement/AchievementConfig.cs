namespace Achievement;

/// <summary>The achievements, by <see cref="AchievementConfigInfo.ID"/>; the achievement manager walks the list.</summary>
public class AchievementConfig : BaseConfigurationTable<AchievementConfigInfo>
{
}

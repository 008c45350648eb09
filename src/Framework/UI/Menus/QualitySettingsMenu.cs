using Engine.UI;

namespace QOR;

/// <summary>
/// Steps through the quality levels and remembers the choice, which takes effect when the menu closes: till then it is
/// the level coming, which the renderer makes ready for behind the menu.
/// </summary>
[CallBaseOnCreate]
public class QualitySettingsMenu : Component
{
    public const string settingLevelPref = "QualitySettingsLevel";

    public required Text LevelName { get; init; }

    public required RectTransform FillProgress { get; init; }

    public required PointerClickHandler IncreaseLevelButton { get; init; }

    public required PointerClickHandler DecreaseLevelButton { get; init; }

    public int targetLevel { get; private set; }

    /// <summary>The index of the highest level.</summary>
    private static int levelCount => Quality.Names.Count - 1;

    public void SetLevel(int level)
    {
        targetLevel = level;
        FillProgress.AnchorMax = new Vector2((float)level / levelCount, 1f);
        LevelName.Value = GetLevelName(level);
        StoredSettings.SetInt(settingLevelPref, level);
        Quality.Coming = (QualityLevel)level;
    }

    public void IncreaseLevel(PointerEvent? data = null)
    {
        if (targetLevel < levelCount)
            SetLevel(targetLevel + 1);
    }

    public void DecreseLevel(PointerEvent? data = null)
    {
        if (targetLevel > 0)
            SetLevel(targetLevel - 1);
    }

    public virtual string GetLevelName(int level) => Quality.Names[level];

    protected override void OnCreate()
    {
        Quality.Level = (QualityLevel)StoredSettings.GetInt(settingLevelPref, (int)Quality.Level);
        IncreaseLevelButton.click += IncreaseLevel;
        DecreaseLevelButton.click += DecreseLevel;
    }

    protected override void OnEnable() => SetLevel((int)Quality.Level);

    protected override void OnDisable() => Quality.Level = (QualityLevel)targetLevel;
}

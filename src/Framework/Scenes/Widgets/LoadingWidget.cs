using Engine.UI;

namespace QOR;

/// <summary>Shows the scene loader's progress while it is enabled.</summary>
public abstract class LoadingWidget : RectComponent
{
    protected override void OnEnable()
    {
        Clear();
        SceneLoaderBase.OnLoadProgressChange += Show;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= Show;

    protected virtual void Clear() => Show(0f);

    protected abstract void Show(float progress);
}

/// <summary>Fills the image on its object.</summary>
public sealed class LoadingIndicator : LoadingWidget
{
    protected override void Show(float progress) => Require<Image>().FillAmount = progress;
}

/// <summary>Writes a percentage into the label on its object.</summary>
public sealed class LoadingPercent : LoadingWidget
{
    protected override void Clear() => Require<Text>().Value = "";

    protected override void Show(float progress) => Require<Text>().Value = progress.ToString("P1", Device.Current.Locale);
}

/// <summary>Grows its rectangle from the parent's left edge.</summary>
public sealed class LoadingProgressRect : LoadingWidget
{
    protected override void Show(float progress) => RectTransform.AnchorMax = new Vector2(progress, 1f);
}

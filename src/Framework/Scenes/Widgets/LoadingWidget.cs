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

/*
 * A tab of the wiki that reports its clicks with itself as the argument; it doesn't mark itself as
 * selected, since WikiWindow listens and calls SetSelected on the old and the new tab.
 */
using Engine.UI;

namespace Game.Scripts.UI;

public enum WikiCategory
{
    /// <summary>
    /// The default value, which WikiWindow starts from, so its first selection of Plants counts as
    /// a change.
    /// </summary>
    Unknown,
    Plants,
    Skrimbos,
}

public sealed class WikiCategoryButton : Component
{
    public event Action<WikiCategoryButton>? Clicked;

    public required Button Button { get; init; }

    public required WikiCategory Category { get; init; }

    public required Image Image { get; init; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite UnselectedSprite { get; init; }

    public void SetSelected(bool selected) => Image.Sprite = selected ? SelectedSprite : UnselectedSprite;

    protected override void OnStart() => Button.Clicked += OnClick;

    protected override void OnDestroy() => Button.Clicked -= OnClick;

    private void OnClick() => Clicked?.Invoke(this);
}

namespace Engine.UI;

/// <summary>
/// A screen-wide rectangle that lies between the player and the world, such as the dimmed backdrop of a window. It
/// holds back the pointer by catching it; while one is up, the world's keys rest as well, and Escape is the top one's.
/// </summary>
public sealed class WorldCover : Component
{
    /// <summary>Closes what the cover belongs to, as its own close control would; false when it cannot be closed so.</summary>
    public Func<bool>? TryClose { get; set; }

    /// <summary>Whether a cover catches the pointer now.</summary>
    public static bool IsWorldCovered
    {
        get
        {
            foreach (var cover in PerGame<Registry>.Value.Enabled)
            {
                if (cover.IsUp)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The cover that lies over every other, or none.</summary>
    public static WorldCover? Top
    {
        get
        {
            if (!IsWorldCovered)
                return null;

            // Covers fill the screen, so every one that is up lies under its middle, in the order they are drawn.
            var hits = PerGame<Registry>.Value.Hits;
            CanvasRays.Cast(Screen.Size / 2f, hits);
            foreach (var hit in hits)
            {
                if (hit.SceneObject.Get<WorldCover>() is { IsUp: true } cover)
                    return cover;
            }

            return null;
        }
    }

    /// <summary>Every cover that catches the pointer now, in no particular order.</summary>
    public static void CollectUp(List<WorldCover> covers)
    {
        covers.Clear();
        foreach (var cover in PerGame<Registry>.Value.Enabled)
        {
            if (cover.IsUp)
                covers.Add(cover);
        }
    }

    private bool IsUp => IsActiveAndEnabled && SceneObject.Get<Graphic>() is { IsActiveAndEnabled: true, IsRayTarget: true }
        && CanvasGroup.EffectOn(Transform).BlocksRays;

    protected override void OnEnable() => PerGame<Registry>.Value.Enabled.Add(this);

    protected override void OnDisable() => PerGame<Registry>.Value.Enabled.Remove(this);

    private sealed class Registry
    {
        public readonly List<WorldCover> Enabled = [];
        public readonly List<GraphicHit> Hits = [];
    }
}

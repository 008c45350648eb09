using Engine.UI;
using Game.Scripts.Player;
using Game.Scripts.UI;

namespace Game.Scripts.Tutorial;

/// <summary>
/// Keeps the finger just beyond the edge of whatever it hangs on, so that it never hides the words it points at; out of
/// its masks, facing the player, and no smaller on the screen from afar than from a few steps away. In the world it
/// keeps off the gardener and off the prompts and boards that show, pointing at the one over its target from above where it would
/// lie on it.
/// </summary>
public sealed class OverItsTarget(Canvas canvas, RectTransform aim, RectTransform hand) : Component
{
    private const float TapSeconds = 0.45f;

    // How far the fingertip comes onto the edge, and how far it lifts off it.
    private const float Touch = 6f;
    private const float Lift = 26f;

    /// <summary>
    /// Where on a hotbar slot's top edge the fingertip comes down, from its middle towards its outer corner: well inside
    /// it, so that the hand is not read as pointing at the slot beside it.
    /// </summary>
    private const float OnSlot = 0.3f;

    /// <summary>The pixels kept between the fingertip and what it keeps off.</summary>
    private const float Gap = 8f;

    /// <summary>How far the hand turns from pointing down to point in from a side.</summary>
    private const float SideTurn = 80f;

    /// <summary>
    /// What the way the hand took last frame is spared of its length, as a share of the screen's height, so that of two
    /// ways nearly as short it keeps to one rather than leap from one side of the gardener to the other as he walks.
    /// </summary>
    private const float KeptWayShare = 0.25f;

    /// <summary>How fast the hand glides to a new way, in screen heights and in degrees a second.</summary>
    private const float GlideHeights = 2.5f;
    private const float GlideDegrees = 600f;

    /// <summary>The way the hand took last frame, as in <see cref="KeepClear"/>; none where it needed none.</summary>
    private int _kept = -1;

    // Where the hand stands now from where it hangs, in pixels and its turn: it glides there rather than leaps.
    private Vector2 _shift;
    private float _turn;

    private IPlayerProvider _playerProvider = null!;
    private (Transform? Player, ItemShower? Held) _gardener;

    // Where the fingertip rests between taps, on the edge of what it points at, and where a tap lifts it to.
    private Vector2 _rest;
    private Vector2 _far;

    /// <summary>Any further from the camera than this, the finger in the world keeps the size it has here.</summary>
    public const float FullSizeWithin = 10f;

    public void Construct(IPlayerProvider playerProvider) => _playerProvider = playerProvider;

    // In a list, from above it would lie over the row before and whatever heads the list; from the right it lies on
    // the list's edge. Either way it touches its target's edge and not the middle, where a price or a prompt stands. On
    // the hotbar, from straight above it would stand over the gardener and the prompts by him, in the middle of the
    // screen: it comes down on the slot's top edge from the side away from the middle instead.
    protected override void OnStart()
    {
        var target = Transform.Parent as RectTransform;
        var (inList, onHotbar) = (SceneObject.GetInParents<ScrollView>() is not null, SceneObject.GetInParents<HotbarView>() is not null);
        var edge = target is not null ? target.Size * (Vector2.One - target.Pivot) : Vector2.Zero;
        var (roll, from, to) = (inList, onHotbar) switch
        {
            (true, _) => (80f, new Vector2(edge.X - Touch, -2f), new Vector2(edge.X + Lift, -7f)),
            (_, true) when OutwardOnScreen(target!) is var side => (
                180f - side * 45f, new Vector2(side * edge.X * OnSlot, edge.Y - Touch),
                new Vector2(side * (edge.X * OnSlot + Lift * 0.7f), edge.Y + Lift * 0.7f)),
            _ => (160f, new Vector2(10f, edge.Y - Touch), new Vector2(20f, edge.Y + Lift)),
        };
        (hand.LocalEulerAngles, hand.AnchoredPosition, _rest, _far) = (new Vector3(0f, 0f, roll), from, from, to);
        hand.TweenAnchoredPosition(to, TapSeconds).Eased(Ease.OutQuad).Endless(backAndForth: true);
    }

    // Shown again, as a prompt's finger is when the prompt comes back, it starts from its own place.
    protected override void OnDisable() => (_shift, _turn, _kept) = (Vector2.Zero, 0f, -1);

    protected override void OnCamerasPlaced()
    {
        if (canvas.Root != canvas)
            canvas.SortingOrder = canvas.Root.SortingOrder + 1;
        if (!canvas.IsInWorld || Camera.Main is not { } view)
            return;

        var camera = view.Transform;
        Transform.Rotation = camera.Rotation;
        var depth = Vector3.Dot(Transform.Position - camera.Position, camera.Forward);
        hand.LocalScale = new Vector3(Math.Max(1f, depth / FullSizeWithin));
        (aim.LocalPosition, aim.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
        if (_playerProvider.Player is { } player && SceneObject.IsActiveInHierarchy)
            KeepClear(view, player);
    }

    // 1 where the target lies right of the screen's middle, -1 where it lies left of it.
    private static float OutwardOnScreen(RectTransform target) =>
        target.LocalToScreen(target.Rect.Center).X >= Screen.Width / 2f ? 1f : -1f;

    // Where the finger over its target would lie on the gardener or on a prompt or a board that shows, it points instead at the
    // prompt of what it is for, where that shows, from above or either side; else at its target from beside the
    // gardener; else it moves off him, aside or over his hat, whichever way is clear and shortest. It glides from one
    // way to the next.
    private void KeepClear(Camera camera, Transform player)
    {
        if (_gardener.Player != player)
            _gardener = (player, player.Get<ItemShower>());
        if (Reach(camera) is not var (reach, tip) || BaseCanvas.GardenerOnScreen(camera, player, _gardener.Held) is not { } gardener)
            return;

        var places = PerGame<LabelPlaces>.Value;
        // Once moved, it comes back only where its own place is clear by a margin, or it would come and go as he walks.
        var near = _kept < 0 ? reach : new Rect(reach.Min - new Vector2(Lift), reach.Size + new Vector2(2f * Lift));
        var isClear = LabelUnder(places, near) is null && !Overlap(near, gardener);
        if (isClear)
            _kept = -1;
        var (turn, to) = isClear ? (0f, tip) : Clearest(camera, places, gardener, reach, tip);
        var step = Time.RealDelta;
        _shift = Glide(_shift, to - tip, Screen.Height * GlideHeights * step);
        _turn = Maths.MoveTowards(_turn, turn, GlideDegrees * step);
        if ((_shift, _turn) == (Vector2.Zero, 0f) || Pose(camera, _turn, tip + _shift) is null)
            (aim.LocalPosition, aim.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
    }

    private static Vector2 Glide(Vector2 from, Vector2 to, float most) =>
        Vector2.Distance(from, to) is var left && left <= most ? to : from + (to - from) * (most / left);

    // The way of the hand, its turn and where its tip goes, that lies on neither the gardener nor a prompt and is the
    // first kind and the shortest; see KeepClear.
    private (float Turn, Vector2 Tip) Clearest(Camera camera, LabelPlaces places, Rect gardener, Rect reach, Vector2 tip)
    {
        // The three ways to its own prompt come first, where it shows; a way keeps its number whether they do or not.
        Span<(float Turn, Vector2 Tip, float Extra)> ways = stackalloc (float, Vector2, float)[8];
        var count = 0;
        var prompt = OwnPrompt(places);
        var first = prompt is null ? 3 : 0;
        if (prompt is { } own)
        {
            ways[count++] = (0f, new Vector2(own.Center.X, own.Max.Y + Gap), 0f);
            ways[count++] = (-SideTurn, new Vector2(own.Max.X + Gap, own.Center.Y), 0f);
            ways[count++] = (SideTurn, new Vector2(own.Min.X - Gap, own.Center.Y), 0f);
        }

        ways[count++] = (-SideTurn, new Vector2(MathF.Max(tip.X, gardener.Max.X + Gap), tip.Y), Screen.Width);
        ways[count++] = (SideTurn, new Vector2(MathF.Min(tip.X, gardener.Min.X - Gap), tip.Y), Screen.Width);
        ways[count++] = (0f, tip + new Vector2(gardener.Max.X + Gap - reach.Min.X, 0f), Screen.Width * 2f);
        ways[count++] = (0f, tip + new Vector2(gardener.Min.X - Gap - reach.Max.X, 0f), Screen.Width * 2f);
        ways[count++] = (0f, tip + new Vector2(0f, gardener.Max.Y + Gap - reach.Min.Y), Screen.Width * 2f);

        // A clear way before a blocked one; among those, the first kind, then the shortest, the last one taken spared a
        // little of its length.
        var (best, least) = (0, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            var (turn, to, extra) = ways[i];
            if (Pose(camera, turn, to) is not { } moved)
                continue;
            var blocked = Overlap(moved, gardener) || LabelUnder(places, moved) is not null || !OnScreen(moved);
            var kept = first + i == _kept ? Screen.Height * KeptWayShare : 0f;
            var cost = MathF.Max(0f, Vector2.Distance(to, tip) - kept) + extra + (blocked ? Screen.Width * 8f : 0f);
            if (cost < least)
                (best, least) = (i, cost);
        }

        _kept = first + best;
        return (ways[best].Turn, ways[best].Tip);
    }

    // Turns the hand by so many degrees from its own way and moves it so that its fingertip rests at the given pixel;
    // says what it then covers.
    private Rect? Pose(Camera camera, float turn, Vector2 tip)
    {
        (aim.LocalPosition, aim.LocalEulerAngles) = (Vector3.Zero, new Vector3(0f, 0f, turn));
        if (Reach(camera) is not var (_, resting))
            return null;

        var at = camera.WorldToScreen(aim.Position);
        aim.Position += camera.ScreenToWorld(at + new Vector3(tip - resting, 0f)) - camera.ScreenToWorld(at);
        return Reach(camera)?.Reach;
    }

    // What the hand covers on the screen over the whole of its tap, and where its fingertip rests; nothing while the
    // hand lies behind the camera.
    private (Rect Reach, Vector2 Tip)? Reach(Camera camera)
    {
        var rect = hand.Rect;
        ReadOnlySpan<Vector3> corners =
        [
            hand.ToWorldPoint(new Vector3(rect.Min, 0f)), hand.ToWorldPoint(new Vector3(rect.Max, 0f)),
            hand.ToWorldPoint(new Vector3(rect.Min.X, rect.Max.Y, 0f)), hand.ToWorldPoint(new Vector3(rect.Max.X, rect.Min.Y, 0f)),
        ];
        if (BaseCanvas.Bound(camera, corners) is not { } box)
            return null;

        // The tap runs from the rest to the far end and back: the box at either end, and all between.
        var (now, anchored) = (hand.Position, new Vector3(hand.AnchoredPosition, 0f));
        var rest = camera.WorldToScreen(now + aim.ToWorldPoint(new Vector3(_rest, 0f)) - aim.ToWorldPoint(anchored)).XY();
        var far = camera.WorldToScreen(now + aim.ToWorldPoint(new Vector3(_far, 0f)) - aim.ToWorldPoint(anchored)).XY();
        var seen = camera.WorldToScreen(now).XY();
        // Less the fingertip's edge, which may touch what the finger keeps off.
        var (atRest, atFar) = (box.Min + rest - seen, box.Min + far - seen);
        var (min, max) = (Vector2.Min(atRest, atFar) + new Vector2(Touch), Vector2.Max(atRest, atFar) + box.Size - new Vector2(Touch));
        return (Rect.Between(min, Vector2.Max(min, max)), rest);
    }

    // The box of the prompt that shows for what the finger is for, such as the bed that it hangs over.
    private Rect? OwnPrompt(LabelPlaces places)
    {
        foreach (var (label, place) in places)
        {
            if (place is { Standing: BaseCanvas.Rank.Prompt, Shows: true } && label.Transform.Parent is { } owner && Transform.IsWithin(owner))
                return place.Box;
        }

        return null;
    }

    private static bool OnScreen(Rect box) => box.Min.X >= 0f && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height && box.Min.Y >= 0f;

    // The box of a prompt or a board that shows and lies under the given box, if any: both are there to be read.
    private static Rect? LabelUnder(LabelPlaces places, Rect box)
    {
        foreach (var (_, place) in places)
        {
            if (place is { Standing: BaseCanvas.Rank.Prompt or BaseCanvas.Rank.Board, Shows: true } && Overlap(place.Box, box))
                return place.Box;
        }

        return null;
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0f, Y: > 0f };
}

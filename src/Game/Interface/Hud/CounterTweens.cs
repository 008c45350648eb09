using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>The three things that a counter's label does when its number changes.</summary>
internal static class CounterTweens
{
    extension(Text label)
    {
        public Tween TweenNumber(int from, int to, float seconds) => Tween
            .Between(from, to, seconds, value => label.Value = NumberFormatter.Format(value))
            .Eased(Ease.OutQuad)
            .BoundTo(label);

        /// <summary>To the colour and back to white. Only the way there is returned.</summary>
        public Tween Flash(Color color, float seconds) =>
            label.TweenColor(color, seconds / 2f).WhenDone(() => label.TweenColor(Color.White, seconds / 2f));

        public Tween Punch(float seconds) => label.Transform.PunchScale(new Vector3(0.2f), seconds, swings: 5);
    }
}

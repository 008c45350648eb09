namespace Engine;

/// <summary>Tweens of a transform, each bound to it and starting from its pose when its turn comes.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.Towards(() => transform.Position, to, seconds, value => transform.Position = value, Vector3.Lerp)
                .BoundTo(transform);

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.Towards(() => transform.LocalPosition, to, seconds, value => transform.LocalPosition = value, Vector3.Lerp)
                .BoundTo(transform);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.Towards(() => transform.LocalScale, to, seconds, value => transform.LocalScale = value, Vector3.Lerp)
                .BoundTo(transform);

        /// <summary>Takes the shortest way.</summary>
        public Tween TweenLocalRotation(Quaternion to, float seconds) =>
            Tween.Towards(() => transform.LocalRotation, to, seconds, value => transform.LocalRotation = value, Quaternion.Slerp)
                .BoundTo(transform);

        /// <summary>Runs through the angles as numbers, so that from 0 to 360 is a full turn.</summary>
        public Tween TweenEulerAngles(Vector3 to, float seconds) =>
            Tween.Towards(() => transform.EulerAngles, to, seconds, value => transform.EulerAngles = value, Vector3.Lerp)
                .BoundTo(transform);

        /// <summary>Turns by any number of degrees about one of the transform's own axes.</summary>
        public Tween TweenTurn(Vector3 axis, float degrees, float seconds) =>
            Tween.Towards(() => transform.LocalRotation, Quaternion.Identity, seconds, value => transform.LocalRotation = value,
                (from, _, t) => from * Quaternion.Around(axis, degrees * t)).BoundTo(transform);

        /// <summary>Adds <paramref name="strength"/> to the scale and lets it swing back to what it was.</summary>
        /// <param name="swings">How often it swings out, to either side.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
        public Tween PunchScale(Vector3 strength, float seconds, int swings, float elasticity = 1f) =>
            new PunchTween(() => transform.LocalScale, value => transform.LocalScale = value,
                strength, seconds, Math.Max(1, swings), Maths.Clamp01(elasticity)).BoundTo(transform);
    }
}

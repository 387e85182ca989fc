namespace Verdanel.Engine;

// A tween "to" something starts from wherever the node is when its delay is over.
partial class Tween
{
    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => share => set(float.Lerp(from, to, share)));

    public static Tween Value(Node owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(owner, seconds, () => share => set(Vector2.Lerp(from, to, share)));

    public static Tween Value(Node owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(owner, seconds, () => Between(from, to, set));

    public static Tween MoveTo(Node node, Vector3 position, float seconds) =>
        new(node, seconds, () => Between(node.Position, position, value => node.Position = value));

    public static Tween ScaleTo(Node node, Vector3 scale, float seconds) =>
        new(node, seconds, () => Between(node.LocalScale, scale, value => node.LocalScale = value));

    /// <summary>Moves the node along a smooth curve through world points, the first of which is the start.</summary>
    public static Tween MoveAlong(Node node, IReadOnlyList<Vector3> points, float seconds, bool faceAhead = false)
    {
        const float Glance = 0.01f;
        var path = new SmoothPath(points);
        return new(node, seconds, () => Place);

        void Place(float share)
        {
            node.Position = path.At(share);
            if (faceAhead && share < 1)
                node.LookAt(path.At(share + Glance));
        }
    }

    static Action<float> Between(Vector3 from, Vector3 to, Action<Vector3> set) =>
        share => set(Vector3.Lerp(from, to, share));
}

/*
 * Turns each living particle into one quad for the given view. AddQuads reads the list that
 * Advance keeps up to date, brings particles into world space unless they are there already or
 * belong to the canvas, and asks HalfSides for the quad's half edges. ParticleGraphic takes the
 * same path with a fixed view.
 */
using System.Runtime.InteropServices;

namespace Verdanel.Engine;

partial class ParticleEmitter
{
    internal override bool HasSomethingToDraw => Count > 0 && !IsOnCanvas;

    internal override void AddQuads(List<QuadCorner> corners, in Viewpoint view)
    {
        var scale = Settings.ScalesWithNode && !IsOnCanvas ? Node.WorldScale.X : 1;
        // Particles kept in the node's space are placed only here, so they follow the node when it
        // moves or turns.
        var space =
            IsInWorld || IsOnCanvas
                ? Matrix4x4.Identity
                : Matrix4x4.CreateScale(scale)
                    * Matrix4x4.CreateFromQuaternion(Node.Rotation)
                    * Matrix4x4.CreateTranslation(Node.Position);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var color = Settings.Colors.At(life).WithAlpha(Settings.Alpha.At(life)) * Material.Tint;
            var centre = Vector3.Transform(particle.Position, space);
            var half = particle.Size * Settings.Growth.At(life) * scale / 2;
            var (right, up) = HalfSides(particle, half, space, view);
            if (Settings.Facing == ParticleFacing.Upright)
                centre += up;
            // Shrinking it as it comes nearer keeps its place and size in the picture.
            var nearer = MathF.Max(0.3f, 1 - Settings.InFront / MathF.Max(view.ToView(centre).Z, 0.001f));
            // At depth 10 with InFront 2 the factor is 0.8. The floor of 0.3 keeps a close quad
            // from reaching or passing the camera.
            if (Settings.InFront > 0 && !IsOnCanvas)
                (centre, right, up) = (Vector3.Lerp(view.Position, centre, nearer), right * nearer, up * nearer);
            AddQuad(corners, centre, right, up, Rect.Unit, color);
        }
    }

    (Vector3 Right, Vector3 Up) HalfSides(in Particle particle, float half, in Matrix4x4 space, in Viewpoint view)
    {
        if (Settings.Facing == ParticleFacing.Velocity)
        {
            var velocity = Vector3.TransformNormal(particle.Velocity, space);
            var ahead = UnitOr(velocity, Node.Forward);
            // Half the length, so the share from speed is halved too: half 0.5, LengthScale 2,
            // speed 10 and VelocityScale 0.1 give 1.5, a full length of 3.
            var length = half * LengthScale + velocity.Length() * VelocityScale / 2;
            // The cross product vanishes for a particle flying straight along the view, hence the
            // fallback.
            return (UnitOr(Vector3.Cross(ahead, view.Forward), view.Right) * half, ahead * length);
        }
        var (right, up) = Settings.Facing switch
        {
            ParticleFacing.Ground => (Vector3.UnitX, Vector3.UnitZ),
            ParticleFacing.Upright => (view.Right, Vector3.UnitY),
            _ => (view.Right, view.Up),
        };
        var (sin, cos) = float.SinCos(float.DegreesToRadians(particle.Angle));
        // Aspect stretches the picture's own height after the turn, so a spinning particle keeps
        // its shape.
        return ((right * cos + up * sin) * half, (up * cos - right * sin) * half * Settings.Aspect);
    }
}

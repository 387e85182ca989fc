/*
 * Sets a panel's alpha to 0, stops its hits and shrinks it almost to nothing while it stays
 * active; showing it reverses this and wakes the particles that hiding put to rest.
 */
namespace Verdanel.Client.UI;

/// <summary>Hides a panel without deactivating it, and lets its particles rest meanwhile.</summary>
sealed class PanelVisibility : Component
{
    static readonly Vector3 HiddenScale = new(0.0001f, 0.0001f, 0);

    readonly List<Node> restingParticles = [];

    public void Show(bool show)
    {
        var group = Node.GetOrAdd<GroupAlpha>();
        var wasHidden = group.Alpha == 0;
        (group.Alpha, group.TakesHits) = (show ? 1 : 0, show);
        Node.LocalScale = show ? Vector3.One : HiddenScale;
        if (show)
        {
            RestoreParticles();
            // Show(true) also runs on panels that are already visible, and these get no message.
            if (wasHidden)
                Node.Send("OnShowPanel_Active");
        }
        else
        {
            Node.Send("OnHidePanel_Active");
            SaveParticles();
        }
    }

    void SaveParticles()
    {
        restingParticles.AddRange(Node.GetAllBelow<ParticleEmitter>().Select(emitter => emitter.Node));
        restingParticles.ForEach(particles => particles.IsActive = false);
    }

    void RestoreParticles()
    {
        // Particles may have been destroyed while the panel was hidden.
        foreach (var particles in restingParticles.Where(particles => particles.Exists()))
            particles.IsActive = true;
        restingParticles.Clear();
    }
}

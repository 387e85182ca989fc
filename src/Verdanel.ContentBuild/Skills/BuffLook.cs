using static Verdanel.ContentBuild.Skills.Cues;

namespace Verdanel.ContentBuild.Skills;

/// <summary>How a buff shows on its bearer: its name, an effect that loops at a node, and a sound.</summary>
sealed record BuffLook(string Label, string[]? EffectAndNode, string Sound)
{
    public void Write(JobOutput output, string buff, string icon, string atlas) =>
        output.Row(
            "BuffDirectionInfo",
            $"{buff}_Direction0",
            new
            {
                BuffIndex = buff,
                BuffDetailIcon = new { ImageName = icon, Atlas = atlas },
                ApplyEffect = new
                {
                    Text = Label,
                    Particle = EffectAndNode is [var name, var attachNode] ? new[] { new { name, attachNode } } : [],
                    Audios = Sounds(Sound),
                },
            }
        );
}

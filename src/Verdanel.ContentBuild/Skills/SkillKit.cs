using Verdanel.ContentBuild.Characters;

namespace Verdanel.ContentBuild.Skills;

/// <summary>What all skills are made from: the words for factors and buffs, the clips' timing and the icons' motifs.</summary>
sealed class SkillKit : IJobInput
{
    /// <summary>The folders of code that a step needs to name when it uses this kit.</summary>
    public static readonly string[] Code = ["Skills", "Characters", "Art"];

    public SkillKit(ContentSources sources)
    {
        var (factors, buffs) = (sources.File("skills/factors.yaml"), sources.File("skills/buffs.yaml"));
        var (clips, icons) = (sources.File("models/kit/clips.yaml"), sources.File("skills/icons.svg"));
        Factors = factors.ReadYaml().Members;
        Buffs = buffs.ReadYaml().Members.ToDictionary(buff => buff.Key, buff => new Buff(buff.Key, buff.Value));
        Clips = clips.ReadYaml().Members.Select(ClipTiming.Read).ToDictionary(clip => clip.Name);
        Icons = new IconPainter(icons.Text);
        Fingerprint = Hashes.Of([factors.Fingerprint, buffs.Fingerprint, clips.Fingerprint, icons.Fingerprint]);
    }

    public IReadOnlyDictionary<string, YamlNode> Factors { get; }
    public IReadOnlyDictionary<string, Buff> Buffs { get; }
    public IReadOnlyDictionary<string, ClipTiming> Clips { get; }
    public IconPainter Icons { get; }
    public string Fingerprint { get; }
}

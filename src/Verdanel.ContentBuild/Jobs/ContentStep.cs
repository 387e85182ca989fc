namespace Verdanel.ContentBuild;

/// <summary>
/// Turns one kind of source into assets and rows. Every subclass is found and run; its code is the folder that its
/// namespace ends in.
/// </summary>
public abstract class ContentStep
{
    /// <summary>The other folders of this project whose code shapes the step's output.</summary>
    public virtual string[] Kits => [];

    /// <summary>Lists the jobs. It runs whenever any content has changed, so slow work belongs inside them.</summary>
    public abstract IEnumerable<Job> Plan(ContentSources sources);
}

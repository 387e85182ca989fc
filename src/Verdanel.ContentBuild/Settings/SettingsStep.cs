using System.Text;

namespace Verdanel.ContentBuild.Settings;

/// <summary>Ships each file of <c>settings/</c> with the program, as a text asset of the same name.</summary>
sealed class SettingsStep : ContentStep
{
    public override IEnumerable<Job> Plan(ContentSources sources) =>
        sources
            .Files("settings", "*.txt")
            .Select(file => new Job(
                file.Path,
                [file],
                output => output.Asset(file.Stem, Encoding.UTF8.GetBytes(file.Text))
            )
            {
                BuiltIn = true,
            });
}

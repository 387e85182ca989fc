/*
 * Lints the default content build together with the client's source folder, prints each problem on
 * a line of its own, and turns the count into an exit code: 0 for none, 1 for one or more.
 */
using System.CommandLine;
using Verdanel.ContentBuild.Lint;

namespace Verdanel.Dev;

/// <summary>Builds the content and prints every broken reference with its file and line.</summary>
sealed class LintCommand : DevCommand
{
    public override Command Describe()
    {
        var command = new Command("lint", "Follow every reference in the content and in the client's code.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var client = Path.Combine(Repository.Root, "src", "Verdanel.Client");
        var problems = ContentLint.Run(ContentBuild.ContentBuilder.Default, client);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        // The total comes after the problems, so it still shows at the end of a long list.
        Console.WriteLine(problems.Count == 0 ? "Every reference holds." : $"Problems: {problems.Count}");
        return problems.Count == 0 ? 0 : 1;
    }
}

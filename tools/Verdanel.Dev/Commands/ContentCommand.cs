/*
 * Runs the default content build and prints how many jobs ran and where the output lies. With a
 * server folder given, it publishes there too, but only once the build has succeeded. A
 * ContentException from either step becomes its message on the error stream and exit code 1; other
 * exceptions pass through to the caller.
 */
using System.CommandLine;
using Verdanel.ContentBuild;

namespace Verdanel.Dev;

/// <summary>Builds what has changed in the content, and says where the result is.</summary>
sealed class ContentCommand : DevCommand
{
    public override Command Describe()
    {
        var server = new Option<string>("--publish")
        {
            Description = "Also bring this content server's folder up to date.",
        };
        var command = new Command("content", "Build the content and print where it is.") { server };
        command.SetAction(line => Run(line.GetValue(server)));
        return command;
    }

    static int Run(string? serverFolder)
    {
        try
        {
            var content = ContentBuilder.Default.Build();
            Console.WriteLine($"jobs run      {content.JobsRun}");
            Console.WriteLine($"built in      {content.BuiltInFolder}");
            Console.WriteLine($"downloads     {content.DownloadFolder}");
            Console.WriteLine($"world tables  {content.WorldTablesFolder}");
            if (serverFolder != null)
                Console.WriteLine($"published     {content.Publish(serverFolder).Folder}");
            return 0;
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}

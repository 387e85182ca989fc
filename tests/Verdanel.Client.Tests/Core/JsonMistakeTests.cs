/*
 * Runs the JsonMistakes analyzer over a small program held in a string and compares its findings
 * with the marks in that program. A line that should be reported ends in a comment with the rule's
 * id, and the unmarked lines show allowed forms that must stay silent. To cover a new case, add a
 * line to the sample, with a mark if it is a mistake.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Verdanel.Analyzers;

namespace Verdanel.Client.Tests.Core;

public class JsonMistakeTests
{
    [Fact]
    public async Task The_compiler_rejects_exactly_the_marked_lines()
    {
        const string Source = """
            using Verdanel.Client.Core;
            JSONNode row = new JSONClass();
            _ = row["a"] is not null;           // VDL001
            _ = row["a"].AsArray is { } list;   // VDL001
            _ = row["a"] ?? row;                // VDL001
            var cell = row["a"]; _ = cell?.Value; // VDL001
            _ = row["a"] == "text";             // VDL002
            _ = 5 != row["a"];                  // VDL002
            _ = $"{row["a"]}";                  // VDL003
            _ = row["a"] == null || row["a"] == row || row["a"] is JSONArray or { Count: 1 };
            _ = row["a"].OrNull() ?? row.AsArray.Find(_ => true)?.Copy();
            _ = $"{row["a"].Value} {row}";
            """;
        string[] libraries =
        [
            typeof(JSON).Assembly.Location,
            typeof(object).Assembly.Location,
            System.Reflection.Assembly.Load("System.Runtime").Location,
        ];
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(Source, cancellationToken: TestContext.Current.CancellationToken)],
            libraries.Select(path => MetadataReference.CreateFromFile(path)),
            new(OutputKind.ConsoleApplication, nullableContextOptions: NullableContextOptions.Enable)
        );

        // Only the analyzer's own findings come back. A compile error in the sample would not show
        // here.
        var found = await compilation
            .WithAnalyzers([new JsonMistakes()])
            .GetAnalyzerDiagnosticsAsync(TestContext.Current.CancellationToken);

        Assert.Equal(
            Source
                .Split('\n')
                .Index()
                .Where(line => line.Item.Contains("//"))
                .Select(line => (line.Index, line.Item[^6..])),
            found.Select(mistake => (mistake.Location.GetLineSpan().StartLinePosition.Line, mistake.Id)).Order()
        );
    }
}

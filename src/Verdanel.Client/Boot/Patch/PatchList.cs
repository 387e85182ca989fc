using System.Xml;
using System.Xml.Linq;

namespace Verdanel.Client.Boot;

/// <summary>The content server's list of the files of one resource version.</summary>
public sealed record PatchList(int Version, IReadOnlyList<PatchFileInfo> Files)
{
    public const string FileName = "FileList.patch";

    /// <summary>More than any device holds, and far enough from the largest number that retried files cannot reach it.</summary>
    const long MostBytes = 1L << 50;

    /// <summary>Null for a text that is no such list. A file that would land outside the downloads is left out.</summary>
    public static PatchList? TryParse(string text)
    {
        try
        {
            // One character, a byte-order mark, stands before the XML.
            var xml = new StringReader(text is [not '<', .. var rest] ? rest : text);
            using var reader = XmlReader.Create(xml, new() { DtdProcessing = DtdProcessing.Prohibit });
            var list = XDocument.Load(reader).Element("FileList") ?? throw new FormatException("There is no FileList.");
            PatchFileInfo[] files = [.. list.Descendants("File").Select(ReadFile).Where(IsSafe)];
            var total = 0L;
            foreach (var file in files)
            {
                if (file.FileSize is < 0 or > MostBytes || (total += file.FileSize) > MostBytes)
                    throw new FormatException($"The size of {file.FilePath} cannot be right.");
            }
            return new((int)Attribute(list, "Version"), files);
        }
        catch (Exception fault) when (fault is XmlException or FormatException or OverflowException)
        {
            Log.Warning($"The list of files cannot be read: {fault.Message}");
            return null;
        }
    }

    static PatchFileInfo ReadFile(XElement file) =>
        new(
            (string)Attribute(file, "Path"),
            (long)Attribute(file, "Size"),
            (uint)Attribute(file, "Crc"),
            (int)Attribute(file, "Version")
        );

    static XAttribute Attribute(XElement element, string name) =>
        element.Attribute(name) ?? throw new FormatException($"A {element.Name} has no {name}.");

    static bool IsSafe(PatchFileInfo file)
    {
        if (PatchFiles.LocalPath(file.FilePath) is not null)
            return true;
        Log.Error($"The list names a file outside the downloads: {file.FilePath}");
        return false;
    }
}

/*
 * Fetches single tables as JSON text for developers and, in the Windows editor, keeps text copies
 * on disk. DownloadJsonAndLoad waits for the call and lets Accept check and cache the body; it
 * then writes the working copy, or puts the backup in its place when the table was refused.
 * AlignJSONString and ReadDevelopmentFile stand apart from that path: one indents and checks text,
 * the other reads a table's bytes from the project folders.
 */
using System.Text;

namespace Verdanel.Client;

partial class JSONManager
{
    const string WorkingCopies = "MyJsonsAsString";
    const string Backups = "MyJsonsAsString-backup";

    /// <summary>How the developers' test screen asks for tables.</summary>
    public enum LOAD_TYPE
    {
        Editor_DownloadNotExisted,
        Editor_AlwaysDownload,
        Editor_AlwaysDownload_WithoutPreprocessing,
    }

    /// <summary>Where a table's JSON text is fetched from, and the name to keep it under.</summary>
    public sealed record JSONDownloadData(string _url, string _filename);

    /// <summary>Ends at once and never calls back: tables are read when they are first asked for.</summary>
    public IEnumerator<Wait> Load(
        LOAD_TYPE loadType,
        bool generateClientJsonFileOnWindows,
        bool downloadFromLocal,
        IEnumerable<string>? specificJsons,
        Action? callback
    )
    {
        // Makes the method an iterator, which it must be to return an empty sequence.
        yield break;
    }

    /// <summary>Fetches a table as JSON text and puts it into the cache.</summary>
    public IEnumerator<Wait> DownloadJsonAndLoad(
        JSONDownloadData downloadData,
        bool generateClientJsonFileOnWindows,
        Action? onDownloadCompleted
    )
    {
        var call = new HttpCall(new Uri(downloadData._url)).Send();
        yield return Wait.Until(() => call.IsDone);

        var name = downloadData._filename;
        var accepted = Accept(name, call);
        // Runs before the working copy is written, so the callback can count on the cache but not
        // on the file.
        if (accepted != null)
            onDownloadCompleted?.Invoke();

        if (
            !generateClientJsonFileOnWindows
            || DeviceProfile.Current is not { Platform: DevicePlatform.Windows, IsEditor: true }
        )
            yield break;
        if (accepted != null)
            AtomicFile.Write(TextCopyPath(WorkingCopies, name), accepted);
        else
            RestoreWorkingCopy(name);
    }

    /// <summary>Indents JSON text, and says in <paramref name="error"/> what does not balance.</summary>
    public static void AlignJSONString(string json, out string align, out string error)
    {
        // Line breaks and tabs outside quotes are dropped and made anew, so aligned text can be
        // aligned again. For example, {"a":[1]} becomes five lines, with 1 on the third behind two
        // tabs.
        var text = new StringBuilder();
        // Holds the closing character that each open bracket waits for; its count is the depth of
        // indentation.
        var open = new Stack<char>();
        var (isQuoted, isEscaped, isCrossed) = (false, false, false);
        var (brackets, braces) = (0, 0);
        foreach (var character in json)
        {
            if (isQuoted)
            {
                // Both new values come from the old isEscaped: in \" the quote does not end the
                // string, but in \\" it does, as the second backslash is itself escaped.
                text.Append(character);
                (isQuoted, isEscaped) = (isEscaped || character != '"', !isEscaped && character == '\\');
            }
            else if (character is not ('\r' or '\n' or '\t'))
                AppendUnquoted(character);
        }

        align = text.ToString();
        // Only the first fault is named. An open quote goes first because it hides the brackets
        // behind it from the counts.
        error =
            isQuoted ? "Error : 따옴표 오류."
            : brackets != 0 ? "Error : 대괄호 오류."
            : braces != 0 ? "Error : 중괄호 오류."
            : isCrossed ? "Error : 문법 오류."
            : "";

        void AppendUnquoted(char character)
        {
            isQuoted = character == '"';
            brackets += character switch
            {
                '[' => 1,
                ']' => -1,
                _ => 0,
            };
            braces += character switch
            {
                '{' => 1,
                '}' => -1,
                _ => 0,
            };
            if (character is '[' or '{')
                open.Push(character == '[' ? ']' : '}');
            if (character is ']' or '}')
            {
                // Finds what the counts miss: [{]} has equal numbers of each kind, but ] arrives
                // while } is expected.
                isCrossed |= !open.TryPop(out var expected) || expected != character;
                // Comes after the pop, so the closing bracket lines up with the line that opened
                // it.
                BreakLine();
            }
            text.Append(character);
            if (character is '[' or '{' or ',')
                BreakLine();
        }

        void BreakLine() => text.Append('\n').Append('\t', open.Count);
    }

    static byte[]? ReadDevelopmentFile(string name)
    {
        // The built-in texts lie in a different folder from the downloaded tables.
        var isPackage = name.StartsWith("TranslationStringPackage_", StringComparison.Ordinal);
        var folder = isPackage ? "PackageResources/Resources/" : "Editor/Resources/MyJSONs";
        var path = $"{ResourceManager.AssetbundlePrePath}{folder}/{name}.bytes";
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        Log.Warning("Verdanel file not found 2 : " + path);
        return null;
    }

    /// <summary>Caches the downloaded table and gives its text, or logs why not and gives null.</summary>
    static string? Accept(string name, HttpCall call)
    {
        if (call.Reply is not { IsSuccess: true, Text: var body })
        {
            // Gives the call's own failure if it has one, otherwise the status of the reply.
            Log.Error($"{name} : {call.Failure ?? $"status {call.Reply?.Status}"}");
            return null;
        }
        // An empty object is refused even from a successful call, so it does not replace the
        // cached table.
        if (body == "{}")
        {
            Log.Error(
                "JSON 파일에 문제가 있어 업데이트하지 못했습니다. 필요 시 다시 시도해 주시기 바랍니다. : " + name
            );
            return null;
        }
        Keep(name, JSONNode.Parse(body).MarkShared());
        return body;
    }

    static void RestoreWorkingCopy(string name)
    {
        var backup = TextCopyPath(Backups, name);
        // Without a backup the working copy stays as it is.
        if (File.Exists(backup))
            AtomicFile.Write(TextCopyPath(WorkingCopies, name), File.ReadAllBytes(backup));
        else
            Log.Error("백업된 JSON String 파일이 없어 복구하는데 실패했습니다. 다시 다운로드해 주세요. " + name);
    }

    /// <summary>
    /// Host and world type are folders in the path, so copies of the same table from different
    /// servers do not overwrite each other.
    /// </summary>
    static string TextCopyPath(string folder, string name) =>
        Path.Combine(
            DataFolder.Root,
            folder,
            $"{ConstVar.DefinedAuthHost}",
            $"{HTTPNetworkManager.WorldType}",
            name + ".json"
        );
}

using System.Buffers;
using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>
/// The lenient one-pass scanner behind <see cref="JSONNode.Parse"/>: it drops what does not fit, but a text that ends
/// before its brackets close was cut short, and is refused rather than read as a part of itself.
/// </summary>
ref struct JsonParser
{
    static readonly SearchValues<char> EndsOfPlainRun = SearchValues.Create("\"\\\r\n");

    readonly ReadOnlySpan<char> text;
    readonly Stack<JSONNode> open;
    readonly RecentTexts recent;
    int position;
    JSONNode? current;
    Span<char> token;
    int tokenLength;
    string key = "";
    bool valueStarted;
    bool afterContainer;

    JsonParser(string text, Span<char> token, Reusable reusable)
    {
        this.text = text;
        this.token = token;
        (open, recent) = (reusable.Open, reusable.Recent);
    }

    public static JSONNode Parse(string text)
    {
        // A scan calls out to nobody, so a thread parses one text at a time; should that change, a nested parse
        // takes parts of its own.
        var reusable = Reusable.OfThisThread is { InUse: false } kept ? kept : new Reusable();
        Reusable.OfThisThread ??= reusable;
        reusable.InUse = true;
        try
        {
            return new JsonParser(text, stackalloc char[256], reusable).Scan();
        }
        finally
        {
            reusable.InUse = false;
            reusable.Open.Clear();
        }
    }

    /// <summary>
    /// What each parse on a thread would otherwise make afresh: the stack of open containers, and the shared texts.
    /// A push or a reply names the same keys and small values as the one before it, so they stay shared between parses.
    /// </summary>
    sealed class Reusable
    {
        [ThreadStatic]
        public static Reusable? OfThisThread;

        static Reusable() => StaticState.OnReset(() => OfThisThread = null);

        public readonly Stack<JSONNode> Open = new();
        public readonly RecentTexts Recent = new();
        public bool InUse;
    }

    JSONNode Scan()
    {
        while (position < text.Length)
        {
            var character = text[position++];
            switch (character)
            {
                case '{':
                    Open(new JSONClass(LikelyMemberCount()));
                    break;
                case '[':
                    Open(new JSONArray());
                    break;
                case '}' or ']':
                    Close();
                    break;
                case ':':
                    key = TokenText();
                    tokenLength = 0;
                    valueStarted = true;
                    break;
                case ',':
                    EndValue();
                    break;
                case '"':
                    ReadQuoted();
                    StartValue();
                    break;
                case '\\':
                    position++;
                    break;
                case ' ' or '\t' or '\r' or '\n':
                    break;
                default:
                    Append(character);
                    StartValue();
                    break;
            }
        }
        if (open.Count > 0)
            throw new FormatException("JSON Parse: The text ends before its brackets close");
        return current ?? JSONNode.Missing;
    }

    /// <summary>The records of an array are mostly alike, so each is made as large as the one before it.</summary>
    readonly int LikelyMemberCount() =>
        current is JSONArray array ? Math.Min(array.GetValueByIndex(array.Count - 1).Count, 64) : 0;

    void Open(JSONNode container)
    {
        if (open.Count == JSONNode.MaxDepth)
            throw new FormatException("JSON Parse: Nested too deeply");

        var name = key.Trim();
        if (current is JSONArray || name.Length > 0)
            current?.Add(name, container);
        open.Push(current = container);
        ForgetMember();
        valueStarted = false;
    }

    void Close()
    {
        if (!open.TryPop(out var closed))
            throw new FormatException("JSON Parse: Too many closing brackets");

        var name = key.Trim();
        if (!afterContainer && (name.Length > 0 || (valueStarted && closed is JSONArray)))
            AddValue(closed, name);
        current = open.TryPeek(out var parent) ? parent : closed;
        ForgetMember();
        afterContainer = true;
        valueStarted = false;
    }

    // Unlike a bracket, a comma leaves the key untrimmed and stores even an element that never started.
    void EndValue()
    {
        if (!afterContainer && (key.Length > 0 || current is JSONArray))
            AddValue(current, key);
        ForgetMember();
        valueStarted = true;
    }

    readonly void AddValue(JSONNode? container, string name)
    {
        if (container is JSONClass members)
            members.AddText(name, TokenText());
        else
            container?.Add(name, new JSONData(TokenText()));
    }

    void StartValue()
    {
        valueStarted = true;
        afterContainer = false;
    }

    void ForgetMember()
    {
        key = "";
        tokenLength = 0;
    }

    void ReadQuoted()
    {
        while (true)
        {
            var run = text[position..].IndexOfAny(EndsOfPlainRun);
            if (run < 0)
                throw new FormatException("JSON Parse: Quotation marks seems to be messed up.");

            Append(text.Slice(position, run));
            position += run;
            var stop = text[position++];
            if (stop == '"')
                return;
            if (stop == '\\')
                Append(ReadEscape());
        }
    }

    char ReadEscape() =>
        Take(1)[0] switch
        {
            't' => '\t',
            'r' => '\r',
            'n' => '\n',
            'b' => '\b',
            'f' => '\f',
            'u' => (char)ushort.Parse(Take(4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
            var itself => itself,
        };

    ReadOnlySpan<char> Take(int count)
    {
        if (count > text.Length - position)
            throw new FormatException("JSON Parse: The text ends inside an escape");
        position += count;
        return text.Slice(position - count, count);
    }

    void Append(char character)
    {
        MakeRoom(1);
        token[tokenLength++] = character;
    }

    void Append(ReadOnlySpan<char> run)
    {
        MakeRoom(run.Length);
        run.CopyTo(token[tokenLength..]);
        tokenLength += run.Length;
    }

    void MakeRoom(int count)
    {
        if (tokenLength + count <= token.Length)
            return;
        var larger = new char[2 * (tokenLength + count)];
        token.CopyTo(larger);
        token = larger;
    }

    readonly string TokenText() => recent.Share(token[..tokenLength]);

    /// <summary>Keys and small values repeat in every record of a reply; this hands out one string for each.</summary>
    sealed class RecentTexts
    {
        const int LongestShared = 24;

        readonly string?[] slots = new string?[2048];

        public string Share(ReadOnlySpan<char> characters)
        {
            if (characters.Length > LongestShared)
                return new string(characters);

            var hash = 0;
            foreach (var character in characters)
                hash = hash * 31 + character;
            ref var slot = ref slots[hash & (slots.Length - 1)];
            return slot is not null && characters.SequenceEqual(slot) ? slot : slot = new string(characters);
        }
    }
}

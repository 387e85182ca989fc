/*
 * Picks and plays the unit's voice lines from a folder and counts that both depend on the audio
 * language. RefreshVoices renews the two together, so that the numbers drawn fit the files in the
 * folder. Each kind of line has its own VoiceRotation, which hands out file numbers, and Play
 * passes the finished path to the sound manager.
 */
using static Verdanel.Client.Boot.SoundManager;

namespace Verdanel.Client.Battle;

// What the unit says at its turn and when it is hurt.
partial class Hero
{
    readonly VoiceRotation myTurnVoices = new();
    readonly VoiceRotation damagedVoices = new();

    /// <summary>The folder of its voices, ending in "/".</summary>
    public string AudioRootPath { get; set; } = "";

    public string GetHeroAudioPath() => AudioRootPath;

    public void RefreshHeroAudioPath()
    {
        // Without a model row the former path stays.
        if (!modelRow.Exists)
            return;
        var language = modelRow.Peek("LanguageSupport").AsBool
            ? SystemSetting.AudioRootPathWithLanguageSupport
            : SystemSetting.AudioRootPathWithoutLanguageSupport;
        AudioRootPath = $"MyPrefabs/{ModelPath}/{language}";
    }

    public void RefreshHeroAudioCount()
    {
        var counts = JSONManager.GetSJObject("HeroAudioInfo", true).Peek(ModelPath);
        myTurnVoices.Refill(counts.Peek($"MyTurnAudioCount_{SystemSetting.SystemAudioLanguage}").AsInt);
        damagedVoices.Refill(counts.Peek($"DamagedAudioCount_{SystemSetting.SystemAudioLanguage}").AsInt);
    }

    public void PlayMyTurnAudio()
    {
        // Every unit passes the same key, so the rule for a single sound works across units and
        // not just within one.
        if (myTurnVoices.Next() is { } number)
            Play($"{AudioRootPath}MyTurn{number}", "BATTL_MYTURN", SINGLE_TYPE.STOP_OLD_SOUND);
    }

    /// <summary>False if it has no such voices.</summary>
    public bool PlayDamagedAudio()
    {
        if (damagedVoices.Next() is not { } number)
            return false;
        Play($"{AudioRootPath}Damaged{number}");
        // The extra effect sound comes only along with a voice; a unit without damaged voices has
        // returned already.
        if (GetHeroDefaultEffect("damagedAlwaysSound") is { Length: > 0 } sound)
            Play(GetEffectAudioPath(sound));
        return true;
    }

    /// <summary>
    /// Does nothing while there is no sound manager.
    /// </summary>
    static void Play(string path, string? key = null, SINGLE_TYPE rule = SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND) =>
        SoundManager.InstanceOrNull?.Play2D(path, singleAudioIndex: key, singleType: rule);

    void RefreshVoices()
    {
        RefreshHeroAudioPath();
        RefreshHeroAudioCount();
    }

    /// <summary>The numbers from 1 in a random order, shuffled again after each pass.</summary>
    sealed class VoiceRotation
    {
        int[] order = [];
        int next;

        public void Refill(int count)
        {
            order = [.. Enumerable.Range(1, Math.Max(0, count))];
            Util.Shuffle(order);
            // A refill in the middle of a pass keeps its place if the new order is long enough.
            // With next at 3 and a new count of 2, it starts again at 0.
            if (next >= order.Length)
                next = 0;
        }

        public int? Next()
        {
            if (order.Length == 0)
                return null;
            var number = order[next++];
            // Taking the last number starts a new pass at once, so next is a valid place whenever
            // the order is not empty. The last number of one pass can also be the first of the
            // following one.
            if (next == order.Length)
                Refill(order.Length);
            return number;
        }
    }
}

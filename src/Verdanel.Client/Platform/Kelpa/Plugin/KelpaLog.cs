/*
 * Turns a character's action into JSON text for the publisher's action log. sendAction has both
 * records write themselves through ToJson, casts the send option to its number and hands the three
 * to KelpaNativeWrapper. Its result is the plug-in's own answer, or false when there is no
 * plug-in. Settings pass through as the text they are.
 */
namespace Verdanel.Client.Platform;

/// <summary>Tells the publisher's action log what a character did.</summary>
public static class KelpaLog
{
    public const string KELPA_LOG_SETTING_HOST = "host";
    public const string KELPA_LOG_SETTING_SOURCE_TYPE = "logSourceType";
    public const string KELPA_LOG_SETTING_USE_NETWORK = "useNetwork";

    /// <summary>What becomes of an entry that cannot be delivered.</summary>
    public enum SendOption
    {
        /// <summary>
        /// The number itself reaches the plug-in, through the cast in sendAction, so these values
        /// must not change.
        /// </summary>
        RETRY_INFINITLY = -1,
        NO_RETRY = 0,
    }

    /// <summary>The networks over which entries may be sent.</summary>
    public enum UseNetworkType
    {
        /// <summary>
        /// Numbered by position, 0 and then 1, so a new member placed before these would shift
        /// them.
        /// </summary>
        WIFI_ONLY,
        BOTH,
    }

    /// <summary>
    /// The action may be null and is then sent as an empty JSON object; the character is required.
    /// </summary>
    public static bool sendAction(ActionInfo? actionInfo, CharacterInfo characterInfo, SendOption sendOption) =>
        KelpaNativeWrapper.sendAction(
            (actionInfo?.ToJson() ?? []).ToString(),
            characterInfo.ToJson().ToString(),
            (int)sendOption
        );

    public static void setLogSettings(string settings) => KelpaNativeWrapper.setLogSettings(settings);

    /// <summary>What was done.</summary>
    public sealed record ActionInfo(
        string action_type,
        string action_category1,
        string action_category2,
        float action_simple_value,
        JSONClass action_param
    )
    {
        /// <summary>
        /// The keys are written out, so renaming a property of the record leaves the log's format
        /// as it is. The action_param is nested as an object, not as text.
        /// </summary>
        internal JSONClass ToJson() =>
            new()
            {
                ["action_type"] = action_type,
                ["action_category1"] = action_category1,
                ["action_category2"] = action_category2,
                ["action_simple_value"] = action_simple_value,
                ["action_param"] = action_param,
            };
    }

    /// <summary>Who did it.</summary>
    public sealed record CharacterInfo(
        long character_no,
        string character_id,
        string level,
        string server_id,
        string party_name,
        string world_id,
        string character_class,
        string character_name
    )
    {
        /// <summary>
        /// Only character_no goes out as a number; level and the other ids are strings and stay
        /// text.
        /// </summary>
        internal JSONClass ToJson() =>
            new()
            {
                ["character_no"] = character_no,
                // The publisher's log spells this one key with a capital.
                ["character_Id"] = character_id,
                ["level"] = level,
                ["server_id"] = server_id,
                ["party_name"] = party_name,
                ["world_id"] = world_id,
                ["character_class"] = character_class,
                ["character_name"] = character_name,
            };
    }
}

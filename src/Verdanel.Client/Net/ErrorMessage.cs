namespace Verdanel.Client.Net;

/// <summary>The texts of the message table, for showing outside a message window.</summary>
public static class ErrorMessage
{
    public static string Get(string index)
    {
        var row = JSONManager.GetSJObject("NetworkErrorInfo", true).Peek(index);
        return row.Exists ? row["Message"].Value : $"Unknown error : {index}";
    }
}

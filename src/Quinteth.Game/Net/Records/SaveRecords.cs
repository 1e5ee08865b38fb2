using System.Text.Json.Serialization;

namespace Quinteth.Net;

/// <summary>The body of a save or a reset, and the answer to a reset.</summary>
public sealed class SaveDataRequest
{
    public required PlayerData savedData;

    /// <summary>The version of the server's save that this profile has grown from, when the game knows it.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? grownFrom;
}

public sealed class SaveDataResponse
{
    public string newToken = "";
    public bool wasSuccess;

    /// <summary>The version of the save that the server took; null from a server that does not say.</summary>
    public long? profileVersion;
}

namespace Quinteth.Net;

/// <summary>The body of a save or a reset, and the answer to a reset.</summary>
public sealed class SaveDataRequest
{
    public required PlayerData savedData;
}

public sealed class SaveDataResponse
{
    public string newToken = "";
    public bool wasSuccess;
}

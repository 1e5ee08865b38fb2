/*
 * Declares a contract for requests with a body, without one or with queries, and two plain
 * answers.
 */
namespace Quinteth.Net.Dormant;

public interface IApiRequest<TResponse>
{
    Task<TResponse> PerformRequestWithBody(string actionUrl, object requestBody);

    Task<TResponse> PerformEmptyRequest(string actionUrl);

    /// <summary>
    /// A list of pairs keeps its order and may repeat a key.
    /// </summary>
    Task<TResponse> PerformEmptyRequestWithQueries(string actionUrl, List<KeyValuePair<string, string>> queryList);
}

public sealed class AppInfoResponse
{
    public bool IsMaintainence;
    public bool ShouldUpdate;
    public string UpdateNote = "";
}

public sealed class UpdateSaveDataResponse
{
    public bool WasSuccess;
}

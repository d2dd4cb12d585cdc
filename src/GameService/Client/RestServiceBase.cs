using Laneweaver.Engine.Net;
using Laneweaver.GameService.Configuration;
using Laneweaver.GameService.Identity;

namespace Laneweaver.GameService.Client;

/// <summary>
/// The base of every client of the game service: the registry, the service's address and the request pipeline. A service
/// switches its whole object off while its address is incomplete, so each needs an object of its own.
/// </summary>
public abstract class RestServiceBase : Component
{
    protected const string TOKEN_HEADER = "X-Access-Token";
    protected const string APP_NAME_FIELD = "app_name";

    private const string NETWORK_ERROR = "Network error";
    private const int NO_CONNECTION_STATUS = -1;

    /// <summary>The live services, in the order of their creation.</summary>
    public static readonly List<RestServiceBase> services = [];

    private static IIdentity? identity;

    /// <summary>Ends when the address is complete, for the requests that are waiting for it.</summary>
    private TaskCompletionSource? urlReady;

    public NetworkSetup networkSetup = null!;

    /// <summary>May hold one configuration key in braces, such as "{service.stats}".</summary>
    public string? serviceUrl;

    /// <summary>The environment that fills the placeholder; empty for the one in use.</summary>
    public string overrideEnv = "";

    /// <summary>The longest that a request waits for its address to be complete.</summary>
    public static float ServiceUrlWaitSeconds { get; set; } = 30;

    /// <summary>Raised for a request that reached the server and failed.</summary>
    public static event Action? OnNetworkError;

    /// <summary>Raised for a reply that carries an error text.</summary>
    public static event Action<Response>? OnResponseError;

    public static IIdentity? Identity => identity ??= services.OfType<IIdentity>().FirstOrDefault();

    /// <summary>Whether the service's object is active. Unlike a plain component, a service is switched as a whole object.</summary>
    public new bool Enabled
    {
        get => SceneObject.ActiveSelf;
        protected set => SceneObject.SetActive(value);
    }

    protected static string? SessionToken => Get<IdentityService>()?.Token;

    protected bool IsServiceUrlReady => !string.IsNullOrEmpty(serviceUrl) && !serviceUrl.AsSpan().ContainsAny('{', '$');

    protected string AppNameQuery => $"?{APP_NAME_FIELD}={HttpCall.Escape(networkSetup.appName)}";

    /// <summary>The first live service of that type.</summary>
    public static new T? Get<T>() where T : class
    {
        foreach (var service in services)
        {
            if (service is T match)
                return match;
        }

        return null;
    }

    public void UpdateServiceUrl()
    {
        FillPlaceholder();
        Enabled = IsServiceUrlReady;
        ReleaseWaiters();
    }

    /// <summary>The address may still be incomplete.</summary>
    public string? GetServiceUrl()
    {
        if (!IsServiceUrlReady)
            UpdateServiceUrl();
        return serviceUrl;
    }

    public void SetServiceUrl(string? url)
    {
        serviceUrl = url;
        ReleaseWaiters();
    }

    /// <summary>
    /// Posts the parameters as a form, or GETs without any, once the address is complete. The reply is a
    /// <typeparamref name="T"/> unless it is an error; the task fails only for a body that is not JSON.
    /// </summary>
    public async Task<Response> SendAsync<T>(string localUrl, Dictionary<string, string>? postParams, bool useToken = false)
        where T : Response
    {
        var headers = new Dictionary<string, string>();
        if (useToken && SessionToken is { Length: > 0 } token)
            headers[TOKEN_HEADER] = token;

        await WhenServiceUrlReady();
        return await SendAsync<T>(serviceUrl + localUrl, postParams, headers, ignoreNetworkError: false, IsRepeatable(localUrl));
    }

    protected static void LogDictionary(Dictionary<string, string>? dictionary, string title)
    {
        if (dictionary is not { Count: > 0 })
            return;

        var shown = dictionary.Where(entry => !entry.Key.Equals("password", StringComparison.OrdinalIgnoreCase));
        Log.Info(title + string.Concat(shown.Select(entry => $" {entry.Key} = '{entry.Value}'")));
    }

    /// <param name="isRepeatable">A POST that changes nothing when it is sent twice, and may be sent again when it was lost.</param>
    protected async Task<Response> SendAsync<T>(
        string url, Dictionary<string, string>? parameters, Dictionary<string, string>? headers, bool ignoreNetworkError,
        bool isRepeatable = false)
        where T : Response
    {
        parameters?.TryAdd(APP_NAME_FIELD, networkSetup.appName);
        string loggedUrl = Secrets.MaskUrl(url);
        Log.Info("[network] Http request: " + loggedUrl);
        LogDictionary(parameters, "[network] Parameters:");

        var call = (parameters is null ? HttpCall.Get(url) : HttpCall.PostForm(url, parameters)).Limit(ReplyLimits.REPLY_BYTES);
        foreach (var (name, value) in headers ?? [])
            call.Headers[name] = value;
        if (isRepeatable)
            call.Repeatable();

        var reply = await call.Send();
        return reply.IsOk ? ReadBody<T>(reply.Text, loggedUrl) : ReportFailure(reply, loggedUrl, ignoreNetworkError);
    }

    /// <summary>Whether a POST to that local address may be sent again: it sets a value, rather than adding one.</summary>
    protected virtual bool IsRepeatable(string localUrl) => false;

    /// <summary>
    /// Waits for the configuration pass to complete the address, or for <see cref="ServiceUrlWaitSeconds"/>: a configuration
    /// that never comes, or trickles in, must not hold a request, and whatever the player sees waiting on it, for good. A
    /// request sent with the address still incomplete fails as one without a connection.
    /// </summary>
    protected async Task WhenServiceUrlReady()
    {
        if (!IsServiceUrlReady)
            await Task.WhenAny((urlReady ??= new()).Task, Wait.RealSeconds(ServiceUrlWaitSeconds));
        UpdateServiceUrl();
    }

    protected virtual void RegisterService()
    {
        services.Add(this);
        UpdateServiceUrl();
    }

    protected virtual void UnregisterService()
    {
        services.Remove(this);
        if (ReferenceEquals(identity, this))
            identity = null;
    }

    protected sealed override void OnCreate() => RegisterService();

    protected sealed override void OnDestroy() => UnregisterService();

    private static Response ReadBody<T>(string body, string loggedUrl) where T : Response
    {
        Log.Info($"[network] Http response: {loggedUrl} {Secrets.MaskJson(body)}");
        var response = ServiceJson.Parse<Response>(body);
        if (!response.IsError)
            return ServiceJson.Parse<T>(body);

        // The service's own refusal, such as "not signed in": an answer that the protocol expects, and no error.
        Log.Warning($"Response error: url: {loggedUrl} status: {response.status} error: {Secrets.MaskJson(response.error!)}");
        OnResponseError?.Invoke(response);
        return response;
    }

    private static Response ReportFailure(HttpReply reply, string loggedUrl, bool ignoreNetworkError)
    {
        Refusals.LogFailure(reply, $"[network] Network error: {loggedUrl} {reply.Error}");
        if (reply.Failure == HttpFailure.Connection)
            return new Response { status = NO_CONNECTION_STATUS, error = NETWORK_ERROR };

        if (!ignoreNetworkError)
            OnNetworkError?.Invoke();
        return new Response { error = NETWORK_ERROR };
    }

    private void ReleaseWaiters()
    {
        if (IsServiceUrlReady && urlReady is { } waiting)
        {
            urlReady = null;
            waiting.SetResult();
        }
    }

    private void FillPlaceholder()
    {
        if (serviceUrl is null)
            return;

        int open = serviceUrl.IndexOf('{');
        int close = serviceUrl.IndexOf('}');
        if (open < 0 || close < open)
            return;

        string placeholder = serviceUrl[open..(close + 1)];
        if (Get<ConfigurationService>()?.GetData(placeholder.Trim('{', '}'), overrideEnv) is not { Length: > 0 } value)
            return;

        serviceUrl = serviceUrl.Replace(placeholder, value);
        Log.Info($"UpdateServiceUrl {GetType().Name} {Secrets.MaskUrl(serviceUrl)}");
    }
}

using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Identity;

/// <summary>The player's account: restores the stored session, or signs in by device or by e-mail.</summary>
public sealed class IdentityService : RestServiceBase, IIdentity
{
    private const string TOKEN_KEY = "token";

    /// <summary>Also raised after a rename.</summary>
    public static event Action? OnLoginSucceeded;

    public static event Action<Response>? OnLoginFailed;

    public static event Action? OnLogoff;

    public static event Action? OnRegistrationSucceeded;

    public static event Action<Response>? OnRegistrationFailed;

    /// <summary>0 until the player is signed in.</summary>
    public int UserId { get; private set; }

    /// <summary>The player's display name, not the name of the service's object.</summary>
    public new string? Name { get; private set; }

    public int Role { get; private set; }

    /// <summary>A credential: it is stored encrypted and must never be logged or shown.</summary>
    public string? Token
    {
        get => Preferences.GetProtected(TOKEN_KEY);
        set => Preferences.SetProtected(TOKEN_KEY, value ?? "");
    }

    public int Id => UserId;

    public string? Session => Token;

    /// <summary>The server expects the start of the language's English name ("ge" for German), not its ISO code.</summary>
    private static string Locale =>
        Application.Platform.SystemLanguage is { Name.Length: > 0 } language ? language.EnglishName[..2].ToLowerInvariant() : "en";

    public static string GetTimeZone() => Application.Host.Clock.LocalTimeZone.Id;

    public Task Auth() => Access();

    /// <summary>Restores the stored session, or else signs in anonymously.</summary>
    public async Task Access()
    {
        var session = await SendAsync<Response>("me" + AppNameQuery, null, useToken: true);
        if (session.GetInt("id") is var id and not 0)
        {
            Log.Info($"Entered with id {id}");
            SignIn(id, session.GetString("name"), session.GetInt("role"));
        }
        else
        {
            await AccessAnonymously();
        }
    }

    public async Task<Response> Login(string email, string password)
    {
        var fields = getAuthParams();
        fields["email"] = email;
        fields["password"] = password;
        var reply = await SendAsync<LoginResponse>("login", fields);
        if (reply is LoginResponse { IsOk: true } login)
        {
            Token = login.token;
            SignIn(login.UserId > 0 ? login.UserId : UserId, login.name, login.role);
        }
        else
        {
            OnLoginFailed?.Invoke(reply);
        }

        return reply;
    }

    /// <summary>Creates an account without signing in to it.</summary>
    public async Task<Response> Registration(string email, string password, string inviteCode)
    {
        var reply = await SendAsync<LoginResponse>(
            "register", new() { ["email"] = email, ["password"] = password, ["invite_code"] = inviteCode, ["locale"] = Locale });
        if (reply.IsOk && !reply.IsError)
            OnRegistrationSucceeded?.Invoke();
        else
            OnRegistrationFailed?.Invoke(reply);
        return reply;
    }

    public void Logoff()
    {
        Token = null;
        (UserId, Name, Role) = (0, null, 0);
        OnLogoff?.Invoke();
    }

    public void SetName(string text) => Rename(text).Forget();

    /// <summary>A sign-in by the device or by a player's credentials, and a name set to a value, come out the same when repeated.</summary>
    protected override bool IsRepeatable(string localUrl) => localUrl is "access" or "login" or "name/set";

    public string GetUniqueId() => SceneObject.Get<IIdentityIdProvider>()?.GetUserId() ?? DeviceId.Value;

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(Token))
            Access().Forget();
    }

    private async Task AccessAnonymously()
    {
        Log.Info("Authorizing with appId = " + networkSetup.appName);
        var fields = getAuthParams();
        fields["unique_id"] = GetUniqueId();
        var reply = await SendAsync<LoginResponse>("access", fields);
        if (reply is not LoginResponse { IsOk: true } access)
        {
            // The request's own line has said why, at the level that it deserves.
            Log.Warning("Couldn't login");
            OnLoginFailed?.Invoke(reply);
            return;
        }

        if (access.token is not null)
            Token = access.token;
        SignIn(access.UserId, access.name, access.role);
    }

    private async Task Rename(string text)
    {
        var reply = await SendAsync<Response>("name/set", new() { ["name"] = text }, useToken: true);
        if (reply.GetBool("ok"))
            SignIn(UserId, text, Role);
    }

    private void SignIn(int id, string? name, int role)
    {
        (UserId, Name, Role) = (id, name, role);
        OnLoginSucceeded?.Invoke();
    }

    private Dictionary<string, string> getAuthParams() => new()
    {
        ["locale"] = Locale,
        [APP_NAME_FIELD] = networkSetup.appName,
        ["version"] = Application.Version,
        ["device_type"] = Application.Platform.GraphicsDevice,
        ["display"] = $"{Application.Display.Size.X} x {Application.Display.Size.Y} @ {Application.Display.RefreshRate}Hz",
        ["platform"] = Application.Platform.Kind.ToString(),
        ["os"] = Application.Platform.OperatingSystem,
    };

    public sealed class LoginResponse : Response
    {
        public int user;
        public int id;
        public string? token;
        public string? name;
        public int role;

        /// <summary>Servers give the id under either key.</summary>
        internal int UserId => id >= 1 ? id : user;
    }
}

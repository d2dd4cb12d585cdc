/*
 * Checks how the identity service signs in, keeps its token, changes the player and reports
 * failure. Each test scripts or breaks replies of a fake server, starts the service in a headless
 * app through Start, then compares the requests sent, the service's state and the log. The data
 * folder and the server outlive one Run, so a second Run in a test acts as a restart of the same
 * installation.
 */
using System.Globalization;
using Laneweaver.Engine.Storage;
using Laneweaver.GameService.Identity;

namespace Laneweaver.GameService.Tests.Identity;

public class IdentityTests : ServiceTest
{
    /// <summary>
    /// The locale=ge part comes from the de-DE language that Start sets. The rest is
    /// percent-encoded, so the display value reads "1280 x 720 @ 60Hz".
    /// </summary>
    private const string DEVICE = "locale=ge&app_name=laneweaver&version=1.0.0&device_type=None"
        + "&display=1280%20x%20720%20%40%2060Hz&platform=Linux&os=Headless%20OS";

    [Fact]
    public void AnAnonymousSessionIsKeptSecretAndRestoredAfterARestart()
    {
        Run(app =>
        {
            // With no token stored, starting sends nothing; only Auth below makes the two
            // requests.
            var identity = Start(app);
            Assert.Empty(Service.Requests());

            app.Await(identity.Auth());
            Assert.Equal(["GET identity/me?app_name=laneweaver", $"POST identity/access {DEVICE}&unique_id={DeviceId.Value}"], Sent());
            app.AssertNotLogged("s3cret");
        });
        Assert.DoesNotContain("s3cret", File.ReadAllText(Data.PathOf("preferences.json")));

        Run(app => Assert.Equal(ServiceData.USER_ID, Start(app).UserId));
        // Counts over both runs: the second run got its user from the stored token, without
        // another anonymous sign-in.
        Assert.Single(Service.Requests("identity/access"));
    }

    [Fact]
    public void APlainTokenFromAnEarlierVersionIsAccepted()
    {
        Data.Write("preferences.json", $$"""{"token":"{{ServiceData.TOKEN}}"}""");
        Run(app => Assert.Equal(ServiceData.USER_ID, Start(app).UserId));
        Assert.Equal(ServiceData.TOKEN, Service.Requests().Single().Token);
    }

    /// <summary>
    /// An id of 0 gives way to user, so the first case yields 42, while 7 wins over 42 in the
    /// second. A reply without a token keeps the stale one. A status of 2 or an error voids the
    /// whole reply, even though it carries an id and a token.
    /// </summary>
    [Theory]
    [InlineData("""{"id":0,"user":42,"token":"new"}""", 42, "new")]
    [InlineData("""{"id":7,"user":42}""", 7, "stale")]
    [InlineData("""{"status":2,"id":7,"token":"new"}""", 0, "stale")]
    [InlineData("""{"error":"No","id":7,"token":"new"}""", 0, "stale")]
    public void ARejectedTokenLeadsToAnonymousAccess(string reply, int id, string token) => Run(app =>
    {
        Preferences.SetProtected("token", "stale");
        Service.Script("identity/access", reply);
        var identity = Start(app);
        Assert.Equal((id, token), (identity.UserId, identity.Token));
    });

    /// <summary>A sign-in by the device comes out the same when sent twice; an account made twice does not.</summary>
    [Theory]
    [InlineData("identity/access", 2)]
    [InlineData("identity/register", 1)]
    public void OnlyARequestThatChangesNothingWhenRepeatedIsSentAgainAfterAGatewayFailed(string path, int requests) => Run(app =>
    {
        Service.Fail(path, Fault.Unavailable);
        // Lifts the fault when the second request for the path arrives, so a repeated sign-in can
        // finish. A registration must stop at one request and never gets that far.
        Service.Received += _ =>
        {
            if (Service.Requests(path).Count == 2)
                Service.Mend();
        };

        var identity = Start(app);
        app.Await(path == "identity/access" ? identity.Auth() : identity.Registration("a", "b", "c"));
        Assert.Equal(requests, Service.Requests(path).Count);
    });

    [Fact]
    public void LoginChangesThePlayerAndLogoffForgetsThem() => Run(app =>
    {
        var identity = Start(app);
        app.Await(identity.Auth());
        Service.Script("identity/login", """{"user":9,"token":"other","name":"Ada","role":2}""");
        app.Await(identity.Login("a@b.c", "hunter2"));
        Assert.Equal($"POST identity/login {DEVICE}&email=a%40b.c&password=hunter2", Sent()[^1]);
        Assert.Equal((9, "Ada", 2, "other"), (identity.UserId, identity.Name, identity.Role, identity.Token));
        app.AssertNotLogged("hunter2", "other");

        identity.Logoff();
        Assert.Equal((0, null, 0, ""), (identity.UserId, identity.Name, identity.Role, identity.Token));
    });

    [Fact]
    public void ARefusedRenameChangesNothingAndItsErrorTextLeaksNoToken() => Run(app =>
    {
        var identity = Start(app);
        app.Await(identity.Auth());
        // The reply claims success and carries an error at once; the error wins and the name stays
        // null. Its text quotes the token to prove that logging hides it.
        Service.Script("identity/name/set", $$"""{"ok":"true","error":"{{ServiceData.TOKEN}} has expired"}""");

        identity.SetName("Ada");
        app.Settle();

        Assert.Equal((null, ServiceData.TOKEN), (identity.Name, Service.Requests("identity/name/set").Single().Token));
        app.AssertNotLogged("s3cret");
    });

    [Theory]
    [InlineData(false, "succeeded")]
    [InlineData(true, "failed")]
    public void ARegistrationThatTheServerFailsIsAFailure(bool serverFails, string expected) => Run(app =>
    {
        if (serverFails)
            Service.Fail("", Fault.ServerError);

        // Appending rather than assigning exposes a double report: both events would give
        // "succeededfailed".
        string raised = "";
        IdentityService.OnRegistrationSucceeded += () => raised += "succeeded";
        IdentityService.OnRegistrationFailed += _ => raised += "failed";
        app.Await(Start(app).Registration("a", "b", "c"));
        Assert.Equal(expected, raised);
        // One request in either case, so a server error does not cause a second registration.
        Assert.Equal(["POST identity/register email=a&password=b&invite_code=c&locale=ge&app_name=laneweaver"], Sent());
    });

    private static IdentityService Start(HeadlessApp app)
    {
        app.Host.SystemLanguage = CultureInfo.GetCultureInfo("de-DE");
        var identity = Services.Start("identity", new IdentityService());
        // Lets the requests made at startup finish, so callers can read UserId straight away.
        app.Settle();
        return identity;
    }

    private List<string> Sent() => Service.Requests().ConvertAll(request => $"{request}");
}

using Laneweaver.Engine.Localization;
using Laneweaver.Engine.Storage;
using Laneweaver.Framework.Dialogs;
using Laneweaver.GameService.Client;

namespace Laneweaver.GameService.Configuration;

/// <summary>Tells the player what the configuration announces: a closed server, a message, a new version.</summary>
public sealed class UIConfigurationHandler : Component
{
    public const string LAST_ALERT_VERSION = "lastAlertVersion";
    public const string LAST_ALERT_DATE = "lastAlertDate";

    private static readonly DialogButton GoToDownload = new("Go to download", 2);

    private static int Today => (Time.UtcNow - DateTime.UnixEpoch).Days;

    public void ProcessConfig(ConfigurationService cfg)
    {
        if (cfg.GetDataInt("status") > 0)
        {
            ShowServerUnavailable();
            return;
        }

        if (cfg.GetData("message") is { Length: > 0 } message)
            Show("Message", message, null, DialogButton.OK);
        if (cfg.GetData("version") is { Length: > 0 } version && IsNews(version))
            AnnounceVersion(version, cfg.GetData("version_url")).Forget();
    }

    protected override void OnCreate()
    {
        if (RestServiceBase.Get<ConfigurationService>() is { IsDataLoaded: true } cfg)
            ProcessConfig(cfg);
        else
            ConfigurationService.OnConfigLoaded += OnConfigLoaded;
    }

    protected override void OnDestroy() => ConfigurationService.OnConfigLoaded -= OnConfigLoaded;

    private static void Show(string header, string text, Action<int>? clicked, params DialogButton[] buttons) =>
        DialogController.ShowById(header, text, clicked, DialogController.MESSAGE_BOX_ID, buttons);

    /// <summary>The notice has one answer, however it is closed: the game does not go on without its service.</summary>
    private static void ShowServerUnavailable()
    {
        Show("", "Server unavailable", null, DialogButton.OK);
        if (DialogController.GetById(DialogController.MESSAGE_BOX_ID) is not { } box)
            return;

        box.Closed += Quit;

        void Quit()
        {
            box.Closed -= Quit;
            Application.Quit();
        }
    }

    private static bool IsNews(string version)
    {
        bool wasAnnouncedToday = Preferences.GetString(LAST_ALERT_VERSION) == version && Preferences.GetInt(LAST_ALERT_DATE) == Today;
        return !wasAnnouncedToday && SemVerHelper.Compare(version, Application.Version, SemVerHelper.ConditionType.Greater);
    }

    private void OnConfigLoaded()
    {
        if (RestServiceBase.Get<ConfigurationService>() is { } cfg)
            ProcessConfig(cfg);
    }

    /// <summary>Waits for the message box to be free. A callback would not do: a box closed with Escape calls none.</summary>
    private async Task AnnounceVersion(string version, string? url)
    {
        while (DialogController.GetById(DialogController.MESSAGE_BOX_ID) is { SceneObject.ActiveSelf: true })
            await Wait.NextFrame();
        if (IsDestroyed)
            return;

        Preferences.SetString(LAST_ALERT_VERSION, version);
        Preferences.SetInt(LAST_ALERT_DATE, Today);
        string text = Locales.Translate("New version {0} is available!").Replace("{0}", ServerText.OneLine(version));
        Show("", text, OpenPageIfAsked, string.IsNullOrEmpty(url) ? [DialogButton.OK] : [GoToDownload, DialogButton.OK]);

        void OpenPageIfAsked(int answer)
        {
            if (answer == GoToDownload.value)
                Application.OpenUrl(url);
        }
    }
}

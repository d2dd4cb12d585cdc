/*
 * Checks the music player from the content files up to the recorded sound. Run gives each test a
 * headless app with two empty scenes and a temporary folder, wrapped in a Rig that is both the
 * content manager and the owner of the player. A test writes zip bundles of tones with AddBundle,
 * calls StartRace, steps simulated time and then reads Played, the volumes of the sources or the
 * recording. Bundles must be written before StartRace for the player to find them.
 */
using System.IO.Compression;
using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Music;
using Laneweaver.Framework.States;
using Laneweaver.Framework.Tweening;

namespace Laneweaver.Framework.Tests.Music;

public class MusicTests
{
    /// <summary>
    /// The folder and the last extension are dropped and underscores become spaces. The first dash
    /// parts artist from title, and the spaces around it stay: "Band - Song_One-Live.v2.wav" gives
    /// "Band " and " Song One-Live.v2". Without a dash the artist is Unknown.
    /// </summary>
    [Theory]
    [InlineData("Artist-Title.wav", "Artist|Title")]
    [InlineData("folder/Some_Track.wav", "Unknown|Some Track")]
    [InlineData("Band - Song_One-Live.v2.wav", "Band | Song One-Live.v2")]
    public void TitleAndArtistComeFromTheName(string file, string expected) => Run(rig =>
    {
        rig.AddBundle("music", 1, file);
        rig.StartRace();
        Assert.Equal(expected, $"{rig.Player.NowArtist}|{rig.Player.NowTitle}");
    });

    [Fact]
    public void EveryRoundPlaysEachGoodTrackOnceAndABadOneIsTriedOnce() => Run(rig =>
    {
        rig.AddBundle("music/a", 0.1f, "A.wav", "B.wav");
        rig.AddBundle("music/b", 0.1f, "C.wav");
        rig.AddBundle("other", 0.1f, "NotMusic.wav");
        foreach (string name in (string[])["music/broken.ogg", "music/notes.txt", "music/torn"])
            rig.Folder.Write(name, "rubbish");

        rig.StartRace();
        // Eighteen plays are six full rounds of three tracks.
        rig.App.StepUntil(() => rig.Played.Count == 18);
        Assert.All(rig.Played.Chunk(3), round => Assert.Equal(["A", "B", "C"], round.Order()));
        // At least two of the six rounds must differ in order, so one fixed order does not pass.
        Assert.True(rig.Played.Chunk(3).DistinctBy(string.Concat).Count() > 1);
        // Six rounds bring one error for each unreadable file, so neither is tried again. The text
        // file is passed over without an error, and the track from the bundle "other" is in no
        // round.
        Assert.Collection(rig.App.TakeErrors(), error => Assert.Contains("torn", error), error => Assert.Contains("broken.ogg", error));
    });

    [Fact]
    public void OfTwoBundledTracksWithOneNameTheFirstIsPlayed() => Run(rig =>
    {
        rig.AddBundle("music/a", 20, "Same.wav");
        rig.AddBundle("music/b", 0.1f, "Same.wav");

        rig.StartRace();
        rig.App.Press(Key.N);
        rig.App.StepSeconds(1);

        // The count is the start and the skip. Had the 0.1 second track been taken, it would have
        // ended and started anew many times within the second.
        Assert.Equal(2, rig.Played.Count);
    });

    [Fact]
    public void TheMusicCrossfadesPausesWhenMutedAndSkips() => Run(rig =>
    {
        var (app, player) = (rig.App, rig.Player);
        rig.AddBundle("music", 20, "A.wav", "B.wav");
        player.PlayLobbyMusic();
        app.StepSeconds(1.1);
        rig.StartRace();
        var (lobby, game) = (player.lobbyMusicSource!, player.gameMusicSource!);
        // The fade takes about a second, so both sources are near half volume here and their sum
        // stays 1; 0.7 seconds later it is over.
        app.StepSeconds(0.4);
        Assert.InRange(game.volume, 0.4, 0.6);
        Assert.Equal(1, game.volume + lobby.volume, 1e-4);
        app.StepSeconds(0.7);
        Assert.False(lobby.IsPlaying);
        // The lobby tone has 500 hertz, so 200 shows that the game track is heard by itself.
        Assert.Equal(200, app.Record(0.5).Hertz(), 4.0);

        // At -80 decibels the group counts as muted and the player pauses. The 25 seconds would
        // outlast the 20 second track and N would skip it, yet after the level rises to -74 the
        // first track still plays and the count is 1.
        rig.Group.mixer.SetFloat("Music", -80);
        app.Press(Key.N);
        app.StepSeconds(25);
        rig.Group.mixer.SetFloat("Music", -74);
        app.Step();
        Assert.Equal((true, false, 1), (game.IsPlaying, lobby.IsPlaying, rig.Played.Count));

        app.Press(Key.N);
        Assert.Equal(["A", "B"], rig.Played.Order());

        app.Await(GameStateManager.instance!.LoadState(GameState.Menu));
        app.StepSeconds(25);
        Assert.Equal((false, true, 2), (game.IsPlaying, lobby.IsPlaying, rig.Played.Count));
    });

    [Fact]
    public void WithoutAContentManagerTheNextRaceTriesAgain() => Run(rig =>
    {
        rig.AddBundle("music", 20, "A.wav");
        SAHelper.ContentManager = null;
        // A race without a content manager must not leave an empty track list behind, or the
        // second start would play nothing.
        rig.StartRace();
        Assert.Empty(rig.Played);

        SAHelper.ContentManager = rig;
        rig.StartRace();
        Assert.Equal(["A"], rig.Played);
    });

    [Fact]
    public void ATrackThatStartsWhileThePanelSlidesOutKeepsIt() => Run(rig =>
    {
        var panel = rig.Player.SceneObject.NewChild("Panel");
        panel.Add(new TweenScale { duration = 1, Enabled = false });
        var title = new Text();
        rig.Player.SceneObject.Add(new UIMusicIndicator { indicator = panel, titleText = title, artistText = new Text(), timeToShow = 2 });
        rig.AddBundle("music", 20, "Song.wav");
        Assert.False(panel.ActiveSelf);

        rig.StartRace();
        // The panel shows for 2 seconds and slides out for 1. The second track starts at 2.5, in
        // the middle of the slide. If the first hiding still ran to its end at 3, the panel would
        // be gone at the next check; instead it stays until 3 seconds after the second start.
        rig.App.StepSeconds(2.5);
        rig.App.Press(Key.N);
        rig.App.StepSeconds(2.5);
        Assert.Equal((true, "SONG"), (panel.ActiveSelf, title.Value));

        rig.App.StepSeconds(0.6);
        Assert.False(panel.ActiveSelf);
    });

    private static void Run(Action<Rig> test) => HeadlessApp.Run(new HeadlessOptions { Definition = TwoEmptyScenes }, app =>
    {
        using var folder = new TempFolder();
        test(new Rig(app, folder));
    });

    private static AppDefinition TwoEmptyScenes() =>
        HeadlessApp.EmptyDefinition() with { Scenes = [new("Menu", () => { }), new("Game", () => { })] };

    /// <summary>A player whose sources are templates, and whose content files are those of a folder.</summary>
    private sealed class Rig : IContentManager
    {
        public Rig(HeadlessApp app, TempFolder folder)
        {
            (App, Folder) = (app, folder);
            SAHelper.ContentManager = this;
            var root = new SceneObject("Managers");
            // Loading a state changes the scene, and the managers have to outlive that.
            root.KeepAcrossScenes();
            root.Add(new GameStateManager { menuScene = "Menu", defaultBaseLevel = "Game" });
            Player = root.Add(new MusicManagerBase
            {
                lobbyMusicSource = SceneObject.NewTemplate("Lobby")
                    .Add(new AudioSource { clip = HeadlessAudio.Tone(hertz: 500), loop = true }),
                gameMusicSource = SceneObject.NewTemplate("Game").Add<AudioSource>(),
                checkGroups = [Group],
            });
            // The title is read inside the event, so the player has to set NowTitle before it
            // raises OnPlay.
            MusicManagerBase.OnPlay += () => Played.Add(Player.NowTitle!);
        }

        public HeadlessApp App { get; }
        public TempFolder Folder { get; }
        public MusicManagerBase Player { get; }
        public AudioMixerGroup Group { get; } = Resources.Require<AudioMixerGroup>("Audio/Groups/Music");
        public List<string> Played { get; } = [];
        public bool Synced => true;

        /// <summary>
        /// The sorting puts music/a before music/b, which settles which bundle comes first when two
        /// hold the same track name.
        /// </summary>
        public List<string> GetContentFiles() => [.. new FolderSource(Folder.Path).Files.Order()];

        public ContentSource GetContentSource(string name) => ContentSource.Persistant;

        public string GetUrl(string name) => Folder.PathOf(name);

        public void AddBundle(string name, float seconds, params string[] tracks)
        {
            using var zip = new ZipArchive(File.Create(Folder.Write(name, "")), ZipArchiveMode.Create);
            foreach (string track in tracks)
            {
                // A zip archive being created allows one open entry at a time, so each is closed
                // before the next begins. The archive's directory is written when the archive is
                // disposed.
                using var entry = zip.CreateEntry(track, CompressionLevel.NoCompression).Open();
                entry.Write(HeadlessAudio.ToneFile(seconds));
            }
        }

        public void StartRace()
        {
            App.Await(GameStateManager.instance!.LoadState(GameState.Game));
            App.Await(Player.PlayGameMusic());
            App.Step(3);
        }
    }
}

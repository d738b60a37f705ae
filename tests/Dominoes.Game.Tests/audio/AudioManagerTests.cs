/*
 * Checks that the static AudioManager.Play reaches the audio output through the live manager, and
 * when it must stay silent. The constructor adds settings and a manager with one clip per sound
 * type to a test host, whose audio records what was played. Tests then call Play directly, click
 * on UI elements or emit game events, and compare the recorded clip names in order.
 */
using System.Numerics;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Audio;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Tests.Persistence.State;
using DominoLogic;
using static Dominoes.Game.Audio.AudioManager;

namespace Dominoes.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    private readonly PersistenceHost _host = new();
    private readonly Settings _settings;
    private readonly AudioManager _audio;
    /// <summary>
    /// Each clip is named after its type, so a recorded name tells which type was asked for.
    /// </summary>
    private readonly Dictionary<SoundType, AudioClip> _clips = Enum.GetValues<SoundType>()
        .ToDictionary(t => t, t => new AudioClip(t.ToString(), 8000, [0f, 0.1f, 0f]));

    public AudioManagerTests()
    {
        _settings = _host.Add(_host.Factory.CreateSettings());
        _audio = _host.Add(new AudioManager { Sounds = [.. _clips.Select(c => new SoundRef(c.Key, c.Value))] });
    }

    /// <summary>
    /// Evaluated anew at each use and never cleared here, so it holds what has been played since
    /// the test began.
    /// </summary>
    private IEnumerable<string> Played => _host.Host.Audio.Played.Select(p => p.Clip.Name);

    [Fact]
    public void SoundOff_SilencesEveryType_AndSwitchingBackOnTakesEffectAtTheNextCall()
    {
        _settings.IsSound = false;
        foreach (var type in Enum.GetValues<SoundType>()) AudioManager.Play(type);
        Assert.Empty(Played);

        _settings.IsSound = true;
        AudioManager.Play(SoundType.PutTile);
        AudioManager.Play(SoundType.PutTile);
        // Only the two calls made after switching on appear: the silenced ones are dropped, not
        // queued for later.
        Assert.Equal(["PutTile", "PutTile"], Played);
    }

    [Fact]
    public void EachTypePlaysItsOwnClipOnce()
    {
        foreach (var type in Enum.GetValues<SoundType>()) AudioManager.Play(type);

        Assert.Equal(Enum.GetValues<SoundType>().Select(t => t.ToString()), Played);
    }

    [Fact]
    public void TypeWithoutAClip_IsSilentWithoutAnError()
    {
        // Replaces the constructor's list to cover both ways of lacking a clip: PlayerWin has no
        // entry, and EndMatch has an entry with a null clip.
        _audio.Sounds = [new SoundRef(SoundType.ButtonClick, _clips[SoundType.ButtonClick]), new SoundRef(SoundType.EndMatch, null)];

        AudioManager.Play(SoundType.PlayerWin);
        AudioManager.Play(SoundType.EndMatch);
        AudioManager.Play(SoundType.ButtonClick);

        Assert.Equal(["ButtonClick"], Played);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void LaterEntryOfATypeWins()
    {
        var later = new AudioClip("later", 8000, [0f, 0.2f, 0f]);
        // A repeated type must not throw when the list is set; the second entry replaces the
        // first.
        _audio.Sounds = [new SoundRef(SoundType.PutTile, _clips[SoundType.PutTile]), new SoundRef(SoundType.PutTile, later)];

        AudioManager.Play(SoundType.PutTile);

        Assert.Equal(["later"], Played);
    }

    [Fact]
    public void MutedOutput_OrNoAudioManager_PlaysNothing()
    {
        // Muting acts on the app's audio and is separate from the IsSound setting, which this test
        // leaves alone.
        _host.App.Audio.Muted = true;
        AudioManager.Play(SoundType.ButtonClick);
        Assert.Empty(Played);

        _host.App.Audio.Muted = false;
        _audio.Node.Destroy();
        // Steps a frame after Destroy, so that Play is called once the manager is gone. The static
        // call must then do nothing rather than throw.
        _host.Host.Step();
        AudioManager.Play(SoundType.ButtonClick);
        Assert.Empty(Played);
    }

    [Fact]
    public void ButtonAndToggleSounds_ClickAtEveryPress()
    {
        // The canvas centre is (640, 360), so offsets of -200 and 200 put the button at x = 440
        // and the toggle at x = 840, where the clicks below land.
        var canvas = _host.App.CreateCanvas("c", new Vector2(1280f, 720f)).Node;
        var buttonNode = canvas.CreateUiChild("button");
        buttonNode.RectTransform!.AnchoredPosition = new Vector2(-200f, 0f);
        buttonNode.AddComponent<ButtonSound>();
        buttonNode.AddComponent<Image>();
        var pressed = 0;
        buttonNode.AddComponent<Button>().OnClick.AddListener(() => pressed++);
        var toggleNode = canvas.CreateUiChild("toggle");
        toggleNode.RectTransform!.AnchoredPosition = new Vector2(200f, 0f);
        toggleNode.AddComponent<Image>();
        var toggle = toggleNode.AddComponent<Toggle>();
        // The toggle's sound component is added after its Toggle, while the button's was added
        // before its Button, so both orders are covered.
        toggleNode.AddComponent<ToggleSound>();
        var group = toggleNode.AddComponent<ToggleGroup>();
        toggle.Group = group;
        toggle.IsOn = true;
        _host.Host.Step();

        _host.Host.Click(new Vector2(440f, 360f));
        // A toggle of a group that is already on does not change, yet the touch still clicks.
        _host.Host.Click(new Vector2(840f, 360f));
        // This point hits neither control, so it must add no third click sound.
        _host.Host.Click(new Vector2(640f, 600f));

        Assert.Equal(1, pressed);
        Assert.True(toggle.IsOn);
        Assert.Equal(["ButtonClick", "ButtonClick"], Played);
    }

    [Fact]
    public void GameSounds_KnockForEveryLaidTile_ChimeForEveryScore_UntilTheHandlerGoes()
    {
        var events = _host.Add(new GameEventsDispatcher());
        var handler = _host.Add(new GameSoundHandler());

        // The actor is null, so the sound handler has to work without reading it.
        events.Emit<IActorDoesTurn>(e => e.OnActorDoesTurn(null!, new Tile(2, 3)));
        events.Emit<ITurnScore>(e => e.OnTurnScore(0, [new Tile(2, 3)], 10));
        events.Emit<IActorPassTurn>(e => e.OnActorPassTurn(null!));
        // The passed turn leaves no entry, as passing has no sound.
        Assert.Equal(["PutTile", "AllFivesTurnScore"], Played);

        handler.Node.Destroy();
        _host.Host.Step();
        events.Emit<IActorDoesTurn>(e => e.OnActorDoesTurn(null!, new Tile(3, 3)));
        // The count stays at 2: once its node is destroyed, the handler no longer reacts to
        // events, although the dispatcher is still there.
        Assert.Equal(2, Played.Count());
    }
}

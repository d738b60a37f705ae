/*
 * Drives a GamepadReader through a four-slot pad double and checks that Poll turns held buttons
 * into presses, giving a button only on the poll where it goes from up to down. Each test changes
 * the double and then polls. The reader remembers what it saw on the poll before, so polls whose
 * result is dropped are still needed to set that memory. xUnit makes a new instance for each test,
 * so no pad state carries over.
 */
using System.Numerics;
using Dominoes.Desktop.Backend;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Tests.Backend;

public class GamepadReaderTests
{
    private readonly FakePads _pads = new();
    private readonly GamepadReader _reader;

    public GamepadReaderTests() => _reader = new GamepadReader(_pads);

    [Fact]
    public void AButton_CountsOnceWhenItGoesDown_NotWhileHeld()
    {
        _pads.Plug(0);
        // This poll lets the reader see the pad with nothing held; without it, A would count as
        // held on arrival and give no press.
        Assert.Equal(GamepadButtons.None, _reader.Poll());
        _pads.Hold(0, GamepadButtons.A);
        Assert.Equal(GamepadButtons.A, _reader.Poll());
        Assert.Equal(GamepadButtons.None, _reader.Poll());
        _pads.Release(0, GamepadButtons.A);
        // The reader has to see A up once, or the release and the new hold would look like one
        // long hold.
        _reader.Poll();
        _pads.Hold(0, GamepadButtons.A);
        Assert.Equal(GamepadButtons.A, _reader.Poll());
    }

    [Fact]
    public void APadPluggedInLater_Works_AndWhatItHeldWhenPluggedIsNoPress()
    {
        Assert.Equal(GamepadButtons.None, _reader.Poll());
        _pads.Plug(2);
        _pads.Hold(2, GamepadButtons.B);
        // B is already down on the first poll that sees pad 2, so it only sets the starting state;
        // Start, added while B stays down, is then reported alone.
        Assert.Equal(GamepadButtons.None, _reader.Poll());
        _pads.Hold(2, GamepadButtons.Start);
        Assert.Equal(GamepadButtons.Start, _reader.Poll());

        // Pulled out and back in holding Start: no phantom press.
        _pads.Unplug(2);
        // Lets the reader notice the gap; otherwise Start would just look held throughout, and the
        // last assert would prove nothing about plugging in.
        _reader.Poll();
        _pads.Plug(2);
        _pads.Hold(2, GamepadButtons.Start);
        Assert.Equal(GamepadButtons.None, _reader.Poll());
    }

    [Theory]
    [InlineData(0.6f, 0f, GamepadButtons.Right)]
    [InlineData(-0.6f, 0f, GamepadButtons.Left)]
    [InlineData(0f, 0.6f, GamepadButtons.Down)]
    [InlineData(0f, -0.6f, GamepadButtons.Up)]
    [InlineData(0.4f, 0f, GamepadButtons.None)]
    public void TheLeftStick_PushedPastHalfway_IsTheDPad(float x, float y, GamepadButtons expected)
    {
        _pads.Plug(0);
        _reader.Poll();
        _pads.Stick(0, new Vector2(x, y));
        Assert.Equal(expected, _reader.Poll());
    }

    [Fact]
    public void AStickRestingNearTheEdge_DoesNotFlicker()
    {
        _pads.Plug(0);
        _reader.Poll();
        _pads.Stick(0, new Vector2(0.55f, 0f));
        Assert.Equal(GamepadButtons.Right, _reader.Poll());
        // Wobbling between a third and a half stays one push.
        foreach (float x in new[] { 0.45f, 0.52f, 0.35f, 0.5f })
        {
            // 0.45 is below the point where a push starts, so with a single threshold the 0.52
            // after it would report Right again.
            _pads.Stick(0, new Vector2(x, 0f));
            Assert.Equal(GamepadButtons.None, _reader.Poll());
        }
        _pads.Stick(0, new Vector2(0.1f, 0f));
        // At 0.1 the push ends; without this poll, 0.7 would continue the old push and give None.
        _reader.Poll();
        _pads.Stick(0, new Vector2(0.7f, 0f));
        Assert.Equal(GamepadButtons.Right, _reader.Poll());
    }

    private sealed class FakePads : IGamepadDevice
    {
        private readonly bool[] _available = new bool[4];
        private readonly GamepadButtons[] _held = new GamepadButtons[4];
        private readonly Vector2[] _sticks = new Vector2[4];

        public int Slots => 4;

        public void Plug(int pad) => _available[pad] = true;

        /// <summary>
        /// Clears the held buttons as well, so a pad plugged in again has nothing down until Hold
        /// is called.
        /// </summary>
        public void Unplug(int pad)
        {
            _available[pad] = false;
            _held[pad] = GamepadButtons.None;
        }

        public void Hold(int pad, GamepadButtons button) => _held[pad] |= button;

        public void Release(int pad, GamepadButtons button) => _held[pad] &= ~button;

        public void Stick(int pad, Vector2 value) => _sticks[pad] = value;

        public bool IsAvailable(int pad) => _available[pad];

        public bool IsDown(int pad, GamepadButtons button) => (_held[pad] & button) != 0;

        public Vector2 LeftStick(int pad) => _sticks[pad];
    }
}

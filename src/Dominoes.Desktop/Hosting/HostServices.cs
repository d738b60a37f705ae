using System.Numerics;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Hosting;

/// <summary>What the desktop backend hands to the game it hosts.</summary>
public sealed record HostServices(
    ITextMeasurer TextMeasurer, IAudioOutput Audio, Vector2 ScreenSize, string DataDirectory, string AssetsDirectory);

using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>Holds both platforms' configuration records; the game runs with the first platform's.</summary>
public sealed class AppDeclinationManager : SingleInstance<AppDeclinationManager>
{
    public string CompanyName { get; set; } = "";

    public AppDeclinationIOS IOS { get; set; } = new();

    public AppDeclinationAndroid Android { get; set; } = new();

    protected override bool SurvivesSceneLoads => true;

    public AppDeclination GetDeclinationForCurrentPlatform() => Android;
}

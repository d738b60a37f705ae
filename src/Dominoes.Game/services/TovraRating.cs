/*
 * Forwards rating requests to the Android controller through a component that outlives scene
 * loads; it keeps no state of its own, and willShowOnNextEvent is a constant false.
 */
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>The rating prompt: the plug-in decides whether to show it.</summary>
public sealed class TovraRating : SingleInstance<TovraRating>
{
    public const string ObjectName = "TovraRating";

    protected override bool SurvivesSceneLoads => true;

    public static TovraRating GetInstance() => BridgeObjects.GetOrCreate<TovraRating>(ObjectName);

    public bool willShowOnNextEvent() => false;

    public void registerEventAndTryToShow() => TovraLibAndroidController.GetInstance().registerRatingEventAndTryToShow();
}

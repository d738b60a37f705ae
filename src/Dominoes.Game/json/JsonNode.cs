namespace Dominoes.Game.Json;

/// <summary>One value of a parsed or to-be-printed JSON document.</summary>
public abstract class JsonNode
{
    public override string ToString() => JsonPrinter.Print(this, pretty: false);
}

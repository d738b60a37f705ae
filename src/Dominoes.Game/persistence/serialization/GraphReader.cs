/*
 * Turns a tree of JSON nodes into objects of a declared type. Read is the recursive centre: it
 * settles null and $ref, then lets the shape's kind choose a scalar reader, ReadArray or
 * ReadComposite, and the latter two call Read again for what they hold. Arrays and composites
 * carrying an $id are recorded before they are filled, so a $ref read later, even inside them,
 * yields the same instance. Mapping failures climb as StoredMappingException, and each level adds
 * its own path step.
 */
using System.Collections;
using System.Globalization;
using Dominoes.Game.Json;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Builds objects from JSON nodes. Lives for one deserialize call; every <c>$type</c> is checked
/// against the allow list and the declared type before any instance is created.
/// </summary>
internal sealed class GraphReader(TypeShapeCatalog shapes, TypeAllowList allowed)
{
    /// <summary>
    /// Instances by their $id, shared by the whole read so that a $ref can reach across branches. A
    /// repeated $id replaces the earlier entry.
    /// </summary>
    private readonly Dictionary<string, object> _byId = new(StringComparer.Ordinal);

    public object? ReadRoot(JsonNode node, Type declared) => Read(node, declared, 0);

    /// <summary>
    /// The root is at depth 0, members and items one deeper than their holder. Keys and values in a
    /// dictionary's pair form are two deeper, as the pair object counts as a level.
    /// </summary>
    private object? Read(JsonNode node, Type declared, int depth)
    {
        if (depth > JsonLimits.MaxDepth)
        {
            throw new StoredMappingException($"Object graph nested deeper than {JsonLimits.MaxDepth} levels");
        }
        var underlying = Nullable.GetUnderlyingType(declared);
        if (node is JsonNull)
        {
            // Null suits a reference type or int?, but not a plain int.
            if (declared.IsValueType && underlying == null)
            {
                throw new StoredMappingException($"Cannot read null as {declared.FullName}");
            }
            return null;
        }
        // With null settled, int? is read just as int.
        declared = underlying ?? declared;
        // Comes before the shape is looked up: a $ref stands for the whole value, so other members
        // beside it are not read.
        if (node is JsonObject obj && obj.TryGet("$ref", out var reference))
        {
            return Resolve(reference, declared);
        }
        var shape = shapes.Get(declared);
        return shape.Kind switch
        {
            ShapeKind.Bool => node is JsonBool b ? b.Value : throw WrongKind(node, "true or false", declared),
            ShapeKind.Integer => ReadInteger(node, declared),
            ShapeKind.Float => ReadFloat(node, declared),
            ShapeKind.Decimal => ReadDecimal(node),
            ShapeKind.Char => ReadChar(node),
            ShapeKind.String => node is JsonString s ? s.Value : throw WrongKind(node, "a string", declared),
            ShapeKind.Enum => ReadEnum(node, declared),
            ShapeKind.DateTime => ReadDateTime(node),
            ShapeKind.Array => ReadArray(node, shape, depth),
            ShapeKind.Unsupported => throw new StoredMappingException($"Cannot read a value of type {declared.FullName}"),
            _ => declared == typeof(object) && node is not JsonObject ? ReadLoose(node) : ReadComposite(node, shape, depth),
        };
    }

    private object Resolve(JsonNode reference, Type declared)
    {
        string id = IdText(reference, "$ref");
        if (!_byId.TryGetValue(id, out var target))
        {
            throw new StoredMappingException($"$ref \"{id}\" refers to no $id read before it");
        }
        // The target's class was settled where it was first read, so it must be checked against
        // this place's declared type as well.
        if (!declared.IsInstanceOfType(target))
        {
            throw new StoredMappingException($"$ref \"{id}\" is a {target.GetType().FullName}, which {declared.FullName} cannot hold");
        }
        return target;
    }

    /// <summary>
    /// A whole number is taken by its text, so $id 1 and $ref "1" meet under the same key.
    /// </summary>
    private static string IdText(JsonNode node, string name) => node switch
    {
        JsonString s => s.Value,
        JsonNumber n when n.IsInteger => n.Text,
        _ => throw new StoredMappingException($"{name} must be a string"),
    };

    /// <summary>
    /// The order matters: the class is settled first, then its constructor and the content's kind
    /// are checked, and only then is an instance made, recorded under its $id and filled.
    /// </summary>
    private object ReadComposite(JsonNode node, TypeShape declaredShape, int depth)
    {
        var meta = node as JsonObject;
        var shape = declaredShape;
        if (meta != null && meta.TryGet("$type", out var typeNode))
        {
            string name = typeNode is JsonString s ? s.Value : throw new StoredMappingException("$type must be a string");
            shape = shapes.Get(allowed.Resolve(name, declaredShape.Type));
        }
        // Asked after $type was applied, so a typed object has already left System.Object behind
        // here.
        if (shape.Type == typeof(object))
        {
            throw new StoredMappingException("An object stored where System.Object is declared needs a $type");
        }
        // Without a concrete $type, an interface or abstract class is read as its shape's default
        // implementation, if it has one.
        if (shape.IsAbstract)
        {
            shape = shape.DefaultImplementation != null
                ? shapes.Get(shape.DefaultImplementation)
                : throw new StoredMappingException($"Cannot create an instance of an interface or abstract type for {shape.Type.FullName}");
        }
        if (!shape.HasParameterlessConstructor)
        {
            throw new StoredMappingException($"{shape.Type.FullName} has no parameterless constructor");
        }
        // A list's own node is an array and has no room for $id or $type. With a wrapper object,
        // the items come from $content while the $ names stay on the wrapper.
        var content = node;
        if (meta != null && meta.TryGet("$content", out var wrapped))
        {
            content = wrapped;
        }
        // The casts in the switch below rely on this check.
        CheckContentKind(content, shape);
        var instance = Activator.CreateInstance(shape.Type, nonPublic: true)!;
        // Recorded while still empty, so a member may lead back to its owner: in
        // {"$id":"1","Next":{"$ref":"1"}}, Next becomes the instance itself.
        if (meta != null && meta.TryGet("$id", out var idNode))
        {
            _byId[IdText(idNode, "$id")] = instance;
        }
        switch (shape.Kind)
        {
            case ShapeKind.List:
                FillList((IList)instance, (JsonArray)content, shape.ElementType, depth + 1);
                break;
            case ShapeKind.Dictionary:
                FillDictionary((IDictionary)instance, content, shape, depth + 1);
                break;
            default:
                FillObject(instance, (JsonObject)content, shape, depth + 1);
                break;
        }
        return instance;
    }

    private static void CheckContentKind(JsonNode content, TypeShape shape)
    {
        bool fits = shape.Kind switch
        {
            ShapeKind.List => content is JsonArray,
            ShapeKind.Dictionary => content is JsonArray or JsonObject,
            _ => content is JsonObject,
        };
        if (!fits)
        {
            throw WrongKind(content, shape.Kind == ShapeKind.List ? "an array" : "an object", shape.Type);
        }
    }

    /// <summary>
    /// Walks the shape's members, not the JSON's: unknown names are ignored, and an absent member
    /// keeps what the constructor gave it. References therefore resolve in the shape's member
    /// order, not in the text's.
    /// </summary>
    private void FillObject(object instance, JsonObject content, TypeShape shape, int depth)
    {
        foreach (var member in shape.Members)
        {
            if (!member.CanSet || !content.TryGet(member.Name, out var value))
            {
                continue;
            }
            try
            {
                member.SetValue(instance, Read(value, member.Type, depth));
            }
            catch (StoredMappingException e)
            {
                throw e.Within("." + member.Name);
            }
        }
        // Runs after all members are set, as the receiver rebuilds itself from them. Other
        // exceptions become StoredMappingException so that the enclosing levels can add their
        // path; a StoredDataException passes unchanged.
        if (shape.IsCallbackReceiver)
        {
            try
            {
                ((ISerializationCallbackReceiver)instance).OnAfterDeserialize();
            }
            catch (Exception e) when (e is not StoredDataException)
            {
                throw new StoredMappingException(e.Message);
            }
        }
    }

    private void FillList(IList list, JsonArray content, Type elementType, int depth)
    {
        for (int i = 0; i < content.Items.Count; i++)
        {
            try
            {
                list.Add(Read(content.Items[i], elementType, depth));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
    }

    /// <summary>
    /// Separate from ReadComposite because an array's length is fixed at creation, so its items
    /// must be found first. The element type comes from the declared type alone.
    /// </summary>
    private Array ReadArray(JsonNode node, TypeShape shape, int depth)
    {
        var content = node is JsonObject wrapper && wrapper.TryGet("$content", out var inner) ? inner : node;
        if (content is not JsonArray items)
        {
            throw WrongKind(content, "an array", shape.Type);
        }
        var array = Array.CreateInstance(shape.ElementType, items.Items.Count);
        // Recorded before the elements are read, so an element may refer to the array holding it.
        if (node is JsonObject meta && meta.TryGet("$id", out var idNode))
        {
            _byId[IdText(idNode, "$id")] = array;
        }
        for (int i = 0; i < items.Items.Count; i++)
        {
            try
            {
                array.SetValue(Read(items.Items[i], shape.ElementType, depth + 1), i);
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
        return array;
    }

    /// <summary>
    /// Takes two forms: {"a":1}, where the member names are the keys, and [{"Key":"a","Value":1}],
    /// which also suits keys that are not plain text.
    /// </summary>
    private void FillDictionary(IDictionary dictionary, JsonNode content, TypeShape shape, int depth)
    {
        if (content is JsonObject obj)
        {
            foreach (var (name, value) in obj.Members)
            {
                // Names starting with $ are metadata such as $id, not entries.
                if (!name.StartsWith('$'))
                {
                    AddEntry(dictionary, ReadKeyName(name, shape.KeyType), value, shape, depth);
                }
            }
            return;
        }
        var pairs = (JsonArray)content;
        for (int i = 0; i < pairs.Items.Count; i++)
        {
            if (pairs.Items[i] is not JsonObject pair || !pair.TryGet("Key", out var keyNode) || !pair.TryGet("Value", out var valueNode))
            {
                throw new StoredMappingException("Expected an object with Key and Value").Within($"[{i}]");
            }
            object? key;
            // The key has its own try, so its failure is located by index, as in [2].Key, while a
            // value's failure is located by the key in AddEntry.
            try
            {
                key = Read(keyNode, shape.KeyType, depth + 1);
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}].Key");
            }
            AddEntry(dictionary, key, valueNode, shape, depth + 1);
        }
    }

    private void AddEntry(IDictionary dictionary, object? key, JsonNode valueNode, TypeShape shape, int depth)
    {
        if (key == null)
        {
            throw new StoredMappingException("A dictionary key cannot be null");
        }
        object? value;
        try
        {
            value = Read(valueNode, shape.ElementType, depth);
        }
        catch (StoredMappingException e)
        {
            throw e.Within($"[{key}]");
        }
        // Asked before Add, whose ArgumentException would slip past the catches that build the
        // path.
        if (dictionary.Contains(key))
        {
            throw new StoredMappingException($"Key {key} appears twice in a dictionary");
        }
        dictionary.Add(key, value);
    }

    /// <summary>
    /// A member name is text even for a number key, so "-5" is turned into a number node before it
    /// is read as an int. Other key types are read from a string node, which suits text, enum
    /// names, single characters and date-times.
    /// </summary>
    private object ReadKeyName(string name, Type keyType)
    {
        var kind = shapes.Get(keyType).Kind;
        if (kind == ShapeKind.Integer)
        {
            return ReadInteger(JsonNumber.FromText(IsIntegerText(name) ? name : throw new StoredMappingException($"Key \"{name}\" is not a number")), keyType);
        }
        return Read(new JsonString(name), keyType, 0)!;
    }

    /// <summary>
    /// Allows one leading minus and then at least one ASCII digit, so "", "-", "+5" and "5.0" are
    /// refused.
    /// </summary>
    private static bool IsIntegerText(string text)
    {
        int start = text.StartsWith('-') ? 1 : 0;
        return text.Length > start && text.Skip(start).All(char.IsAsciiDigit);
    }

    /// <summary>
    /// Converts with range checks: 300 for a byte overflows and is reported as not fitting.
    /// </summary>
    private static object ReadInteger(JsonNode node, Type type)
    {
        if (node is not JsonNumber number)
        {
            throw WrongKind(node, "a number", type);
        }
        try
        {
            if (number.IsInteger)
            {
                return Convert.ChangeType(number.Integer, type, CultureInfo.InvariantCulture);
            }
            // Parsed from the text because a double holds only 53 bits exactly:
            // 18446744073709551615 would round up past the range of ulong.
            if (type == typeof(ulong) && ulong.TryParse(number.Text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong big))
            {
                return big;
            }
            double floating = number.Floating;
            // A fraction is refused here because ChangeType would round it, making 2.5 into 2. The
            // exception is thrown to share the message in the catch below.
            if (Math.Floor(floating) != floating)
            {
                throw new OverflowException();
            }
            return Convert.ChangeType(floating, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new StoredMappingException($"The number {number.Text} does not fit {type.FullName}");
        }
    }

    private static object ReadFloat(JsonNode node, Type type)
    {
        if (node is not JsonNumber number)
        {
            throw WrongKind(node, "a number", type);
        }
        double value = number.IsInteger ? number.Integer : number.Floating;
        // The cast to object keeps the float a float; without it the conditional would widen both
        // branches to double and box that.
        return type == typeof(float) ? (object)(float)value : value;
    }

    private static decimal ReadDecimal(JsonNode node)
    {
        if (node is not JsonNumber number)
        {
            throw WrongKind(node, "a number", typeof(decimal));
        }
        // Parsed from the text rather than from the double, so 0.1 keeps its exact decimal digits;
        // exponents are accepted.
        return decimal.TryParse(number.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new StoredMappingException($"The number {number.Text} does not fit System.Decimal");
    }

    /// <summary>
    /// Length counts UTF-16 units, so a character that needs a surrogate pair is refused.
    /// </summary>
    private static char ReadChar(JsonNode node) =>
        node is JsonString { Value.Length: 1 } s ? s.Value[0] : throw WrongKind(node, "a one-character string", typeof(char));

    /// <summary>
    /// A whole number is converted as it is, without asking for a member of that value; text must
    /// match member names exactly, including case.
    /// </summary>
    private static object ReadEnum(JsonNode node, Type type)
    {
        if (node is JsonNumber number)
        {
            if (!number.IsInteger)
            {
                throw new StoredMappingException($"The number {number.Text} is not a value of {type.FullName}");
            }
            return Enum.ToObject(type, number.Integer);
        }
        if (node is not JsonString s)
        {
            throw WrongKind(node, "a name or a number", type);
        }
        // Checked first because Enum.Parse alone would also take numeric text such as "3".
        if (Array.IndexOf(Enum.GetNames(type), s.Value) >= 0)
        {
            return Enum.Parse(type, s.Value);
        }
        // A flags combination is written as its name list ("A, B").
        bool isNameList = type.IsDefined(typeof(FlagsAttribute), false) && s.Value.Contains(',')
            && s.Value.Split(',').All(part => Array.IndexOf(Enum.GetNames(type), part.Trim()) >= 0);
        // For a flags type, "A, B" parses to both values combined. Other enums refuse such a list,
        // though Enum.Parse itself would accept it.
        return isNameList
            ? Enum.Parse(type, s.Value)
            : throw new StoredMappingException($"Cannot find enum name {s.Value} on type {type.FullName}");
    }

    private static DateTime ReadDateTime(JsonNode node)
    {
        if (node is not JsonString s)
        {
            throw WrongKind(node, "a string", typeof(DateTime));
        }
        // RoundtripKind keeps the kind the text states: a trailing Z gives a UTC value instead of
        // one converted to local time.
        return DateTime.TryParse(s.Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)
            ? value
            : throw new StoredMappingException($"Cannot read the date-time \"{s.Value}\"");
    }

    /// <summary>A member declared as object holding a plain value: the value as the JSON gives it.</summary>
    private static object ReadLoose(JsonNode node) => node switch
    {
        JsonBool b => b.Value,
        JsonString s => s.Value,
        JsonNumber n => n.IsInteger ? n.Integer : n.Floating,
        _ => throw WrongKind(node, "an object", typeof(object)),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in the throw expressions
    /// of switch arms and conditionals.
    /// </summary>
    private static StoredMappingException WrongKind(JsonNode node, string expected, Type type)
    {
        string found = node switch
        {
            JsonNull => "null",
            JsonBool => "a boolean",
            JsonNumber => "a number",
            JsonString => "a string",
            JsonArray => "an array",
            _ => "an object",
        };
        return new StoredMappingException($"Expected {expected} for {type.FullName}, found {found}");
    }
}

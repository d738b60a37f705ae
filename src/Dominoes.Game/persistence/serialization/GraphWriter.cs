/*
 * Walks an object graph depth first and builds the JSON tree that stores it. WriteRoot calls
 * Write, which turns simple values into a node at once and sends lists, dictionaries and objects
 * through WriteComposite, where tracking and type names are handled and the contents recurse into
 * Write. A tracked object met again becomes a $ref and its Occurrence is marked; after the walk,
 * AttachIds gives each marked one its $id. A StoredMappingException gains an index, key or member
 * name at the levels it passes on its way up.
 */
using System.Collections;
using System.Globalization;
using Dominoes.Game.Json;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Turns one object graph into JSON nodes. Lives for one serialize call: the reference numbers
/// start at 0 for every record.
/// </summary>
internal sealed class GraphWriter(TypeShapeCatalog shapes, TypeAllowList allowed)
{
    // Sized for a saved game's few hundred objects, so a save does not regrow them step by step.
    private const int ExpectedObjects = 512;

    /// <summary>
    /// Compares by reference: two separate objects that are Equal must each be stored in full.
    /// </summary>
    private readonly Dictionary<object, Occurrence> _seen = new(ExpectedObjects, ReferenceEqualityComparer.Instance);
    private readonly List<Occurrence> _occurrences = new(ExpectedObjects);

    /// <summary>
    /// Neither collection is cleared, so a second call on the same writer would emit $ref for
    /// objects written by the first.
    /// </summary>
    public JsonNode WriteRoot(object? value, Type declared)
    {
        var root = Write(value, declared, 0);
        return AttachIds(root);
    }

    private JsonNode Write(object? value, Type declared, int depth)
    {
        if (value == null)
        {
            return JsonNull.Instance;
        }
        // A boxed nullable reports its underlying type, so the declared type is unwrapped too: an
        // int? member holding 5 compares as int with int.
        declared = Nullable.GetUnderlyingType(declared) ?? declared;
        var type = value.GetType();
        var shape = shapes.Get(type);
        switch (shape.Kind)
        {
            case ShapeKind.Bool:
                return JsonBool.Of((bool)value);
            case ShapeKind.Integer:
                return value switch
                {
                    int i => JsonNumber.FromInteger(i),
                    long l => JsonNumber.FromInteger(l),
                    _ => JsonNumber.FromText(Convert.ToString(value, CultureInfo.InvariantCulture)!),
                };
            case ShapeKind.Float:
                return WriteFloat(value);
            case ShapeKind.Decimal:
                return WriteDecimal((decimal)value);
            case ShapeKind.Char:
                return new JsonString(((char)value).ToString());
            case ShapeKind.String:
                return new JsonString((string)value);
            case ShapeKind.Enum:
                return WriteEnum(value, type);
            case ShapeKind.DateTime:
                return new JsonString(((DateTime)value).ToString("o", CultureInfo.InvariantCulture));
            case ShapeKind.Array:
                // Arrays bypass WriteComposite, so the depth is checked here and they are not
                // tracked: one array held by two members is written out twice.
                StoredGraphRules.CheckDepth(depth + 1);
                return WriteList((IList)value, shape.ElementType, depth + 1);
            case ShapeKind.Unsupported:
                throw new StoredMappingException($"Cannot store a value of type {type.FullName}");
        }
        return WriteComposite(value, declared, shape, depth + 1);
    }

    private JsonNode WriteComposite(object value, Type declared, TypeShape shape, int depth)
    {
        StoredGraphRules.CheckDepth(depth);
        Occurrence? occurrence = null;
        if (shape.IsTracked)
        {
            // In a cycle the earlier object is still being written and its Node is null; only its
            // Id is needed here.
            if (_seen.TryGetValue(value, out var earlier))
            {
                earlier.Referenced = true;
                var reference = new JsonObject();
                reference.Add("$ref", new JsonString(earlier.Id));
                return reference;
            }
            occurrence = new Occurrence(_occurrences.Count);
            // Registered before the contents are written, so that a child pointing back to this
            // object finds it and the recursion ends.
            _seen.Add(value, occurrence);
            _occurrences.Add(occurrence);
        }
        string? typeName = TypeNameFor(shape, declared);
        JsonNode node = shape.Kind switch
        {
            ShapeKind.List => WriteList((IList)value, shape.ElementType, depth),
            ShapeKind.Dictionary => WriteDictionary((IDictionary)value, shape, depth),
            _ => WriteObject(value, shape, depth),
        };
        if (typeName != null)
        {
            // An array has no place for members, so a list that needs its type name becomes
            // {"$content": [...], "$type": "..."}.
            if (node is not JsonObject obj)
            {
                obj = new JsonObject();
                obj.Add("$content", node);
                node = obj;
            }
            obj.Add("$type", new JsonString(typeName));
        }
        if (occurrence != null)
        {
            // Set after the wrapping, so AttachIds puts $id beside $type in the same wrapper
            // instead of adding a second one.
            occurrence.Node = node;
        }
        return node;
    }

    private string? TypeNameFor(TypeShape shape, Type declared) =>
        StoredGraphRules.NeedsTypeName(shapes, allowed, shape, declared) ? shape.Type.FullName! : null;

    private JsonArray WriteList(IList list, Type elementType, int depth)
    {
        var array = new JsonArray(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                array.Items.Add(Write(list[i], elementType, depth));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{i}]");
            }
        }
        return array;
    }

    private JsonNode WriteDictionary(IDictionary dictionary, TypeShape shape, int depth)
    {
        var pairs = new List<(JsonNode Key, JsonNode Value)>(dictionary.Count);
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            // Written outside the try, because the segment below is made from the finished key;
            // this level adds no segment for a failing key.
            var key = Write(entries.Key, shape.KeyType, depth);
            try
            {
                pairs.Add((key, Write(entries.Value, shape.ElementType, depth + 1)));
            }
            catch (StoredMappingException e)
            {
                throw e.Within($"[{key}]");
            }
        }
        // One non-string key moves the whole dictionary to the array form: with enum keys, a
        // single undefined value written as a number is enough. An empty dictionary passes and
        // becomes an empty object.
        if (pairs.All(p => p.Key is JsonString))
        {
            var obj = new JsonObject();
            foreach (var (key, value) in pairs)
            {
                obj.Add(((JsonString)key).Value, value);
            }
            return obj;
        }
        var array = new JsonArray(pairs.Count);
        foreach (var (key, value) in pairs)
        {
            var entry = new JsonObject();
            entry.Add("Key", key);
            entry.Add("Value", value);
            array.Items.Add(entry);
        }
        return array;
    }

    private JsonObject WriteObject(object value, TypeShape shape, int depth)
    {
        // Runs before any member is read, since the callback is what brings the stored members up
        // to date.
        if (shape.IsCallbackReceiver)
        {
            ((ISerializationCallbackReceiver)value).OnBeforeSerialize();
        }
        // One more for the $id or $type that may follow.
        var obj = new JsonObject(shape.Members.Count + 1);
        foreach (var member in shape.Members)
        {
            try
            {
                obj.Add(member.Name, Write(member.GetValue(value), member.Type, depth));
            }
            catch (StoredMappingException e)
            {
                throw e.Within("." + member.Name);
            }
        }
        return obj;
    }

    private static JsonNumber WriteFloat(object value)
    {
        double number = StoredGraphRules.Finite(value);
        // A float is formatted as a float: 0.1f gives 0.1, while its widened double would give
        // 0.10000000149011612.
        string text = value is float single
            ? single.ToString("R", CultureInfo.InvariantCulture)
            : number.ToString("R", CultureInfo.InvariantCulture);
        // Keeps a whole number floating when read back: 2 is written 2.0.
        if (text.IndexOfAny(['.', 'E', 'e']) < 0)
        {
            text += ".0";
        }
        return JsonNumber.FromText(text);
    }

    private static JsonNumber WriteDecimal(decimal value)
    {
        // The scale is kept, so 2.50 stays 2.50, and 2 becomes 2.0. Decimal text has no exponent
        // here, so looking for the point is enough.
        string text = value.ToString(CultureInfo.InvariantCulture);
        return JsonNumber.FromText(text.Contains('.') ? text : text + ".0");
    }

    private static JsonNode WriteEnum(object value, Type type)
    {
        string? name = Enum.GetName(type, value);
        if (name == null)
        {
            // A flags combination has a name list; a value outside the enumeration only its number,
            // which is still read back.
            string text = value.ToString()!;
            // No enum member name can start with a digit or a minus sign, so the first character
            // tells the cases apart: flags Red and Blue together give the text "Red, Blue", while
            // an undefined 7 gives the number 7.
            return text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-')
                ? JsonNumber.FromText(Convert.ToString(Convert.ChangeType(value, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)!)
                : new JsonString(text);
        }
        return new JsonString(name);
    }

    /// <summary>
    /// Whether an object is shared is known only once the whole graph is written, so $id is added
    /// last (it is the last member anyway); a shared list or array-form dictionary gets wrapped.
    /// </summary>
    private JsonNode AttachIds(JsonNode root)
    {
        Dictionary<JsonNode, JsonObject>? wrappers = null;
        foreach (var occurrence in _occurrences)
        {
            if (!occurrence.Referenced)
            {
                continue;
            }
            // Covers string-keyed dictionaries and lists already wrapped for $type as well; the
            // node is changed in place, so its parent need not be touched.
            if (occurrence.Node is JsonObject obj)
            {
                obj.Add("$id", new JsonString(occurrence.Id));
                continue;
            }
            // A bare array cannot take a member and its parent still points at it, so the wrapper
            // is only noted here and put in place by Replace.
            var wrapper = new JsonObject();
            wrapper.Add("$content", occurrence.Node!);
            wrapper.Add("$id", new JsonString(occurrence.Id));
            (wrappers ??= new Dictionary<JsonNode, JsonObject>(ReferenceEqualityComparer.Instance))[occurrence.Node!] = wrapper;
        }
        return wrappers == null ? root : Replace(root, wrappers);
    }

    /// <summary>
    /// Children go first, then the node itself is swapped. Arrays are edited in place, so shared
    /// lists nested in a wrapped one are replaced too. The walk must not enter a wrapper: its
    /// $content maps back to that wrapper, which would then contain itself.
    /// </summary>
    private static JsonNode Replace(JsonNode node, Dictionary<JsonNode, JsonObject> wrappers)
    {
        switch (node)
        {
            case JsonArray array:
                for (int i = 0; i < array.Items.Count; i++)
                {
                    array.Items[i] = Replace(array.Items[i], wrappers);
                }
                break;
            case JsonObject obj:
                for (int i = 0; i < obj.Members.Count; i++)
                {
                    var member = obj.Members[i];
                    obj.Members[i] = new KeyValuePair<string, JsonNode>(member.Key, Replace(member.Value, wrappers));
                }
                break;
        }
        return wrappers.TryGetValue(node, out var wrapper) ? wrapper : node;
    }

    // The number is turned into text only for the few occurrences that are referenced.
    private sealed class Occurrence(int number)
    {
        public string Id => number.ToString(CultureInfo.InvariantCulture);

        public JsonNode? Node { get; set; }

        public bool Referenced { get; set; }
    }
}

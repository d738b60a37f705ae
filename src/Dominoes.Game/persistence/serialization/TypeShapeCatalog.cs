/*
 * Classifies a type once and keeps the resulting TypeShape for later calls. Get asks the cache and
 * runs Build on a miss; Build tries the scalar kinds, then arrays, then collections, and takes
 * what is left as an object whose fields and properties CollectMembers lists. The order matters,
 * because a string is also an enumerable and an array is also an IList. The cache is the only
 * state; the other methods are static and work from the type they are given.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// Decides, by reflection, which members of a class are stored and under which names.
/// A class names its stored members with <see cref="DataMemberAttribute"/> (Name, Order) and
/// hides members with <see cref="IgnoreDataMemberAttribute"/> or <see cref="NonSerializedAttribute"/>;
/// these live in the base library, so the rules assembly can use them without depending on us.
/// </summary>
public sealed class TypeShapeCatalog
{
    /// <summary>
    /// DeclaredOnly because reflection does not return a base class's private members through the
    /// derived type; CollectMembers walks the base classes itself.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // FieldAttributes.NotSerialized, the flag [NonSerialized] sets; the named constant is marked obsolete.
    private const int NotSerializedFlag = 0x0080;

    private readonly ConcurrentDictionary<Type, TypeShape> _shapes = new();

    /// <summary>
    /// Threads that miss together may each run Build, but all get the one shape that was stored, so
    /// Build must stay free of side effects. When Build throws, nothing is cached and the next call
    /// throws again.
    /// </summary>
    public TypeShape Get(Type type) => _shapes.GetOrAdd(type, Build);

    private static TypeShape Build(Type type)
    {
        var kind = ScalarKind(type);
        if (kind != null)
        {
            return new TypeShape { Type = type, Kind = kind.Value };
        }
        if (type.IsArray)
        {
            // int[] and int[][] have rank 1 and pass; int[,] has rank 2 and is Unsupported.
            return type.GetArrayRank() == 1
                ? new TypeShape { Type = type, Kind = ShapeKind.Array, ElementType = type.GetElementType()! }
                : new TypeShape { Type = type, Kind = ShapeKind.Unsupported };
        }
        bool receiver = typeof(ISerializationCallbackReceiver).IsAssignableFrom(type);
        // Non-public constructors count too. A struct can be created even when it declares no
        // parameterless constructor, so it needs no lookup.
        bool canCreate = type.IsValueType || type.GetConstructor(Declared & ~BindingFlags.DeclaredOnly, Type.EmptyTypes) != null;
        // A callback receiver is stored by its members even if it derives from a list or
        // dictionary, so the collection test must not see it.
        if (!receiver)
        {
            var collection = CollectionShape(type, canCreate);
            if (collection != null)
            {
                return collection;
            }
            // Enumerables that CollectionShape turned down, such as HashSet<int>, end here; as
            // plain objects they would be stored without their elements.
            if (typeof(IEnumerable).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) || type.IsPointer)
            {
                return new TypeShape { Type = type, Kind = ShapeKind.Unsupported };
            }
        }
        return new TypeShape
        {
            Type = type,
            Kind = ShapeKind.Object,
            Members = CollectMembers(type),
            IsCallbackReceiver = receiver,
            HasParameterlessConstructor = canCreate,
        };
    }

    /// <summary>The kind of a value type or text stored as one JSON value; null for the others.</summary>
    internal static ShapeKind? ScalarKind(Type type)
    {
        // Must come first: GetTypeCode answers with the underlying number's code for an enum,
        // which would make it an Integer.
        if (type.IsEnum)
        {
            return ShapeKind.Enum;
        }
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => ShapeKind.Bool,
            TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32
                or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 => ShapeKind.Integer,
            TypeCode.Single or TypeCode.Double => ShapeKind.Float,
            TypeCode.Decimal => ShapeKind.Decimal,
            TypeCode.Char => ShapeKind.Char,
            TypeCode.String => ShapeKind.String,
            TypeCode.DateTime => ShapeKind.DateTime,
            _ => null,
        };
    }

    private static TypeShape? CollectionShape(Type type, bool canCreate)
    {
        // Dictionaries go before lists, since a dictionary interface is also an IEnumerable of
        // key/value pairs and would fail the list test below.
        var dictionary = FindGeneric(type, typeof(IDictionary<,>)) ?? FindGeneric(type, typeof(IReadOnlyDictionary<,>));
        // A class must also implement the non-generic IDictionary; an interface need not, as a
        // Dictionary is created for it.
        if (dictionary != null && (typeof(IDictionary).IsAssignableFrom(type) || type.IsInterface))
        {
            var args = dictionary.GetGenericArguments();
            return new TypeShape
            {
                Type = type,
                Kind = ShapeKind.Dictionary,
                KeyType = args[0],
                ElementType = args[1],
                HasParameterlessConstructor = canCreate,
                DefaultImplementation = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(args) : null,
            };
        }
        if (typeof(IList).IsAssignableFrom(type) || (type.IsInterface && FindGeneric(type, typeof(IEnumerable<>)) != null))
        {
            var element = FindGeneric(type, typeof(IEnumerable<>))?.GetGenericArguments()[0] ?? typeof(object);
            var list = typeof(List<>).MakeGenericType(element);
            // IReadOnlyList<int> accepts a List<int> and gets it as default; ISet<int> does not,
            // so it returns null and Build marks it Unsupported.
            bool listFits = type.IsInterface && type.IsAssignableFrom(list);
            if (type.IsInterface && !listFits)
            {
                return null;
            }
            return new TypeShape
            {
                Type = type,
                Kind = ShapeKind.List,
                ElementType = element,
                HasParameterlessConstructor = canCreate,
                DefaultImplementation = listFits ? list : null,
            };
        }
        return null;
    }

    private static Type? FindGeneric(Type type, Type definition)
    {
        // GetInterfaces leaves out the type itself, so IList<int> would not be found without this
        // test.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == definition)
        {
            return type;
        }
        return type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == definition);
    }

    private static List<StoredMember> CollectMembers(Type type)
    {
        var result = new List<StoredMember>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Runs from the class up to its bases, which puts its own members first.
        for (var level = type; level != null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            var own = new List<(int Order, int Position, StoredMember Member)>();
            foreach (var field in level.GetFields(Declared))
            {
                var member = FieldMember(field);
                if (member != null)
                {
                    own.Add((OrderOf(field), field.MetadataToken, member));
                }
            }
            foreach (var property in level.GetProperties(Declared))
            {
                var member = PropertyMember(property, out int position);
                if (member != null)
                {
                    own.Add((OrderOf(property), position, member));
                }
            }
            foreach (var entry in own.OrderBy(e => e.Order).ThenBy(e => e.Position))
            {
                // The first member with a name wins, so an override or a redeclared member hides
                // the inherited one instead of being written twice.
                if (seen.Add(entry.Member.Name))
                {
                    result.Add(entry.Member);
                }
            }
        }
        return result;
    }

    private static StoredMember? FieldMember(FieldInfo field)
    {
        // Backing fields of automatic properties are compiler generated; they are skipped here
        // because PropertyMember handles the property.
        if (field.IsDefined(typeof(CompilerGeneratedAttribute)) || ((int)field.Attributes & NotSerializedFlag) != 0
            || field.IsDefined(typeof(IgnoreDataMemberAttribute)) || IsDelegate(field.FieldType))
        {
            return null;
        }
        var attribute = field.GetCustomAttribute<DataMemberAttribute>();
        if (!field.IsPublic && attribute == null)
        {
            return null;
        }
        return new StoredMember(StoredName(field.Name, attribute, field.DeclaringType!), field);
    }

    private static StoredMember? PropertyMember(PropertyInfo property, out int position)
    {
        position = 0;
        if (property.GetIndexParameters().Length > 0 || property.IsDefined(typeof(IgnoreDataMemberAttribute))
            || IsDelegate(property.PropertyType) || property.GetMethod == null || property.GetMethod.IsStatic)
        {
            return null;
        }
        var attribute = property.GetCustomAttribute<DataMemberAttribute>();
        var getter = property.GetMethod;
        bool automatic = getter.IsDefined(typeof(CompilerGeneratedAttribute));
        // Without the attribute only an automatic property with a public getter is stored, and its
        // setter may be private. A computed property needs the attribute.
        if (attribute == null && !(getter.IsPublic && property.SetMethod != null && automatic))
        {
            return null;
        }
        // Fields and properties sit in different metadata tables; an automatic property's
        // backing field puts it in declaration order among the fields.
        var backing = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared);
        // Without a backing field the position is 0x7F000000 plus the getter's row: token
        // 0x06000012 gives 0x7F000012. That is above any field token (0x04......), so such
        // properties follow the fields of equal Order, and the sum cannot overflow.
        position = backing?.MetadataToken ?? int.MaxValue - 0xFFFFFF + (getter.MetadataToken & 0xFFFFFF);
        return new StoredMember(StoredName(property.Name, attribute, property.DeclaringType!), property);
    }

    /// <summary>
    /// An attribute without Order also reports -1, so members with no explicit order come before
    /// those with Order 0.
    /// </summary>
    private static int OrderOf(MemberInfo member) => member.GetCustomAttribute<DataMemberAttribute>()?.Order ?? -1;

    private static string StoredName(string name, DataMemberAttribute? attribute, Type owner)
    {
        string stored = string.IsNullOrEmpty(attribute?.Name) ? name : attribute.Name;
        // Names such as $id, $ref and $type carry the stored form's own data, and a member with
        // one of them could not be told apart on reading.
        if (stored.StartsWith('$'))
        {
            throw new StoredDataException($"Member name {stored} of {owner.FullName} is reserved for the stored form");
        }
        return stored;
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);
}

/*
 * Lays single values, enums, messages, whole objects and type-tagged wrappers onto a NetBuffer and
 * reads them back. Boxed values are dispatched through two tables keyed by exact type, while enums
 * take a branch of their own. WriteObject and ReadObject carry BSON whose type the reader must
 * already know, whereas an ObjectWrapper carries its type name along with its JSON. Most of these
 * forms leave no mark of their type in the buffer, so reads must follow the writes in the same
 * order and with the same types. Deserialising goes through Parse, which turns the serialiser's
 * various failures into one kind of exception.
 */
using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace Tessary;

/// <summary>
/// How values, objects and collections are laid onto a <see cref="NetBuffer"/>. Whatever cannot be written, and whatever is
/// read from malformed bits, is an <see cref="ArgumentException"/>.
/// </summary>
public static partial class NetBufferExtension
{
    /// <summary>
    /// Write and ReadObjectWrapper must agree on this text, because the first joins the two names
    /// with it and the second splits on it.
    /// </summary>
    private const string AssemblySeparator = ", ";

    /// <summary>
    /// Keys are matched exactly, so a derived type or an interface finds nothing. A type needs an
    /// entry here and in Writers to count as serialisable.
    /// </summary>
    private static readonly Dictionary<Type, Func<NetBuffer, object>> Readers = new()
    {
        [typeof(bool)] = buffer => buffer.ReadBoolean(),
        [typeof(byte)] = buffer => buffer.ReadByte(),
        [typeof(ushort)] = buffer => buffer.ReadUInt16(),
        [typeof(int)] = buffer => buffer.ReadInt32(),
        [typeof(long)] = buffer => buffer.ReadInt64(),
        [typeof(ulong)] = buffer => buffer.ReadUInt64(),
        [typeof(float)] = buffer => buffer.ReadSingle(),
        [typeof(double)] = buffer => buffer.ReadDouble(),
        [typeof(string)] = buffer => buffer.ReadString(),
        [typeof(DateTime)] = buffer => buffer.ReadDateTime(),
        [typeof(TimeSpan)] = buffer => buffer.ReadTimeSpan(),
        [typeof(ObjectWrapper)] = ReadObjectWrapper,
    };

    /// <summary>
    /// Each entry unboxes to precisely its key's type, which holds because WriteBoxedObject looks
    /// the entry up by the value's runtime type. byte[] and uint can be written boxed but have no
    /// boxed reader.
    /// </summary>
    private static readonly Dictionary<Type, Action<NetBuffer, object>> Writers = new()
    {
        [typeof(bool)] = (buffer, value) => buffer.Write((bool)value),
        [typeof(byte)] = (buffer, value) => buffer.Write((byte)value),
        [typeof(byte[])] = (buffer, value) => buffer.Write((byte[])value),
        [typeof(ushort)] = (buffer, value) => buffer.Write((ushort)value),
        [typeof(int)] = (buffer, value) => buffer.Write((int)value),
        [typeof(uint)] = (buffer, value) => buffer.Write((uint)value),
        [typeof(long)] = (buffer, value) => buffer.Write((long)value),
        [typeof(ulong)] = (buffer, value) => buffer.Write((ulong)value),
        [typeof(float)] = (buffer, value) => buffer.Write((float)value),
        [typeof(double)] = (buffer, value) => buffer.Write((double)value),
        [typeof(string)] = (buffer, value) => buffer.Write((string)value),
        [typeof(DateTime)] = (buffer, value) => buffer.Write((DateTime)value),
        [typeof(TimeSpan)] = (buffer, value) => buffer.Write((TimeSpan)value),
        [typeof(ObjectWrapper)] = (buffer, value) => buffer.Write((ObjectWrapper)value),
    };

    /// <summary>Whether a boxed value of the type can be both written and read.</summary>
    public static bool IsSerializableType(Type type) => Readers.ContainsKey(type) && Writers.ContainsKey(type);

    /// <summary>
    /// No type mark is written, so the reader has to name the same type to ReadBoxedObject.
    /// </summary>
    public static void WriteBoxedObject(this NetBuffer buffer, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Enums are tested first because their runtime type is the enum itself, which is not a key
        // of Writers.
        if (value is Enum member)
            buffer.WriteEnum(member);
        else if (Writers.TryGetValue(value.GetType(), out var write))
            write(buffer, value);
        else
            throw new ArgumentException($"Failed to find write method for type {value.GetType().Name}");
    }

    public static object ReadBoxedObject(this NetBuffer buffer, Type type)
    {
        if (type.IsEnum)
            return buffer.ReadEnum(type);
        return Readers.TryGetValue(type, out var read)
            ? read(buffer)
            : throw new ArgumentException($"Failed to find read method for type {type.Name}");
    }

    public static T ReadBoxedObject<T>(this NetBuffer buffer) => (T)buffer.ReadBoxedObject(typeof(T));

    /// <summary>
    /// An enum takes 32 bits whatever its underlying type, so ReadEnum needs no knowledge of that
    /// type. The value must fit an int.
    /// </summary>
    public static void WriteEnum(this NetBuffer buffer, Enum value) =>
        buffer.Write(Convert.ToInt32(value, CultureInfo.InvariantCulture));

    /// <summary>
    /// Enum.ToObject accepts a number that matches no member, so callers that switch on the result
    /// need a default case.
    /// </summary>
    public static object ReadEnum(this NetBuffer buffer, Type type) => Enum.ToObject(type, buffer.ReadInt32());

    public static T ReadEnum<T>(this NetBuffer buffer) where T : struct, Enum => (T)buffer.ReadEnum(typeof(T));

    /// <summary>
    /// ToBinary packs the Kind together with the ticks, so UTC and local times stay distinguishable
    /// after reading.
    /// </summary>
    public static void Write(this NetBuffer buffer, DateTime value) => buffer.Write(value.ToBinary());

    public static DateTime ReadDateTime(this NetBuffer buffer) => DateTime.FromBinary(buffer.ReadInt64());

    /// <summary>
    /// A tick is 100 nanoseconds, so one second is written as 10,000,000.
    /// </summary>
    public static void Write(this NetBuffer buffer, TimeSpan value) => buffer.Write(value.Ticks);

    public static TimeSpan ReadTimeSpan(this NetBuffer buffer) => new(buffer.ReadInt64());

    public static void WriteMessage(this NetBuffer buffer, IMessage message) => message.Serialize(buffer);

    /// <summary>
    /// Fills the instance it is given. The caller must already have picked the message class that
    /// matches the bits.
    /// </summary>
    public static void ReadMessage(this NetBuffer buffer, IMessage message) => message.Deserialize(buffer);

    /// <summary>A record or a list as BSON after its 16-bit length; null is the length 0.</summary>
    public static void WriteObject(this NetBuffer buffer, object? value)
    {
        var bson = JsonExtension.ToBson(value) ?? [];
        // Checked before anything is written, so a refused object leaves the buffer as it was.
        // Without the check a length of 65,536 would be cast to 0 and read back as null.
        if (bson.Length > ushort.MaxValue)
            throw new ArgumentException("Object exceed max size");
        buffer.Write((ushort)bson.Length);
        buffer.Write(bson);
    }

    public static object? ReadObject(this NetBuffer buffer, Type type)
    {
        // The inner read runs first and takes the length, then that many bytes follow.
        var bson = buffer.ReadBytes(buffer.ReadUInt16());
        if (bson.Length == 0)
            return null;
        // BSON stores an array at its root just like a record, so the requested type has to
        // decide. Dictionaries are enumerable too but are stored as records, hence the exclusion.
        var isList = type.IsAssignableTo(typeof(IEnumerable)) && !type.IsAssignableTo(typeof(IDictionary));
        return Parse(type, () => isList ? JsonExtension.FromBsonCollection(bson, type) : JsonExtension.FromBson(bson, type));
    }

    /// <summary>
    /// The pattern fails on null, so a length of 0 gives default(T), even for a value type, where a
    /// plain cast would throw.
    /// </summary>
    public static T? ReadObject<T>(this NetBuffer buffer) => buffer.ReadObject(typeof(T)) is T value ? value : default;

    /// <summary>The type's name, then the object as JSON. An empty wrapper has an empty name.</summary>
    public static void Write(this NetBuffer buffer, ObjectWrapper wrapper)
    {
        var type = wrapper.obj?.GetType();
        // Only the assembly's simple name is added, so a change of its version does not alter what
        // is sent.
        buffer.Write(type is null ? "" : type.FullName + AssemblySeparator + type.Assembly.GetName().Name);
        // Written for an empty wrapper too, since the reader takes two strings in either case.
        buffer.Write(JsonExtension.ToJson(wrapper.obj));
    }

    /// <summary>Builds only the game's own types.</summary>
    public static ObjectWrapper ReadObjectWrapper(this NetBuffer buffer)
    {
        // Both strings are taken before any check, so the buffer stands behind the wrapper even
        // when it is empty or refused.
        var (name, json) = (buffer.ReadString(), buffer.ReadString());
        if (name.Length == 0)
            return new ObjectWrapper(null);
        // The name must split into exactly two parts and be known to GameTypes before its JSON is
        // parsed. A closed generic type is refused, as its full name contains further separators.
        if (name.Split(AssemblySeparator) is not [var typeName, var assemblyName]
            || GameTypes.Find(typeName, assemblyName) is not { } type)
            throw new ArgumentException($"{name} is not one of the game's types");
        return new ObjectWrapper(Parse(type, () => JsonExtension.FromJson(json, type)));
    }

    /// <summary>The serialiser has several ways to refuse bad input; callers get one.</summary>
    private static object? Parse(Type type, Func<object?> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception exception)
            when (exception is JsonException or IOException or InvalidCastException or OverflowException or FormatException)
        {
            // The cause is kept as the inner exception. Exception types outside the filter pass
            // through unchanged.
            throw new ArgumentException($"Malformed message: not a {type.Name}", exception);
        }
    }
}

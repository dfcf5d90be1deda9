using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Tamberlyn.Game;

/// <summary>
/// Turns a record into its XML text and back. The text is what <see cref="XmlSerializer"/> would write, without the code
/// generation that costs it a tenth of a second at start-up.
/// </summary>
/// <remarks>
/// Stored are the public fields that the record's own class declares, then its public read-and-write properties, each in
/// declaration order, less those marked <see cref="XmlIgnoreAttribute"/>. A list writes one element for each item.
/// </remarks>
public static class SerializerHelper
{
    const BindingFlags OwnPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // Looking a class's members up is most of the cost of writing a record, and a record is written at every save.
    static readonly ConcurrentDictionary<Type, StoredForm> Forms = new();

    /// <summary>The record's text; empty, and logged, when it cannot be written.</summary>
    public static string Serialize(object o)
    {
        try
        {
            var encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
            using var bytes = new MemoryStream();
            using (var writer = XmlWriter.Create(bytes, new() { Encoding = encoding, Indent = true, NewLineChars = "\n" }))
                Write(o, writer);
            return encoding.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        catch (Exception error)
        {
            Log.Error($"Serialize {o} found error {error}");
            return "";
        }
    }

    /// <summary>
    /// Whether a record can store the text. XML holds no control character but tab and the line breaks, and no half of a
    /// surrogate pair; a record with such a text cannot be written at all.
    /// </summary>
    public static bool CanStore(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (XmlConvert.IsXmlChar(text[i]))
                continue;
            if (i + 1 < text.Length && XmlConvert.IsXmlSurrogatePair(text[i + 1], text[i]))
                i++;
            else
                return false;
        }
        return true;
    }

    /// <summary>A new record read from its text; null when the text is not such a record.</summary>
    public static object? Deserialize(Type t, string xml)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml));
            return Read(t, reader);
        }
        catch (Exception error) when (error is XmlException or FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }

    static void Write(object record, XmlWriter writer)
    {
        writer.WriteStartElement(record.GetType().Name);
        foreach (var member in FormOf(record.GetType()).Members)
        {
            var value = member.Get(record);
            foreach (var item in value as IList ?? new[] { value })
            {
                if (item is not null)
                    writer.WriteElementString(member.Name, ToText(item));
            }
        }
        writer.WriteEndElement();
    }

    static object Read(Type type, XmlReader reader)
    {
        var record = Activator.CreateInstance(type)!;
        var members = FormOf(type).ByName;
        reader.ReadStartElement(type.Name);
        while (reader.MoveToContent() is not (XmlNodeType.EndElement or XmlNodeType.None))
        {
            if (!members.TryGetValue(reader.Name, out var member))
                reader.Skip();
            else if (member.Get(record) is IList list)
                list.Add(FromText(member.Type.GenericTypeArguments[0], reader.ReadElementContentAsString()));
            else
                member.Set(record, FromText(member.Type, reader.ReadElementContentAsString()));
        }
        return record;
    }

    static string ToText(object value) => value switch
    {
        string text => text,
        bool flag => XmlConvert.ToString(flag),
        int number => XmlConvert.ToString(number),
        long number => XmlConvert.ToString(number),
        DateTime date => WriteDate(date),
        Enum choice when Enum.IsDefined(choice.GetType(), choice) => choice.ToString(),
        _ => throw new NotSupportedException($"The {value.GetType().Name} {value} has no stored form."),
    };

    static object FromText(Type type, string text) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.GetNames(type).Contains(text) ? Enum.Parse(type, text) : throw new FormatException(text),
        TypeCode.Boolean => XmlConvert.ToBoolean(text),
        TypeCode.Int32 => XmlConvert.ToInt32(text),
        TypeCode.Int64 => XmlConvert.ToInt64(text),
        TypeCode.DateTime => ReadDate(text),
        _ => text,
    };

    // Every date but the one that was never set is written as a clock reading with the local offset.
    static string WriteDate(DateTime date) => XmlConvert.ToString(
        DateTime.SpecifyKind(date, date == default ? DateTimeKind.Unspecified : DateTimeKind.Local),
        XmlDateTimeSerializationMode.RoundtripKind);

    // A local time keeps its clock reading, so a daily game stays on its day when the player changes time zone.
    static DateTime ReadDate(string text)
    {
        var date = XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind);
        return date.Kind == DateTimeKind.Local
            ? DateTime.SpecifyKind(XmlConvert.ToDateTimeOffset(text).DateTime, DateTimeKind.Local)
            : date;
    }

    static StoredForm FormOf(Type type) => Forms.GetOrAdd(type, static type =>
    {
        Member[] members = [.. StoredMembers(type)];
        return new(members, members.ToDictionary(member => member.Name));
    });

    static IEnumerable<Member> StoredMembers(Type type)
    {
        foreach (var field in Stored(type.GetFields(OwnPublic)))
            yield return new(field.Name, field.FieldType, field.GetValue, field.SetValue);
        foreach (var property in Stored(type.GetProperties(OwnPublic)).Where(each => each.GetSetMethod() is not null))
            yield return new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
    }

    static IEnumerable<T> Stored<T>(T[] members) where T : MemberInfo =>
        members.Where(member => !member.IsDefined(typeof(XmlIgnoreAttribute))).OrderBy(member => member.MetadataToken);

    sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

    /// <summary>What a class stores, in order and by name.</summary>
    sealed record StoredForm(Member[] Members, Dictionary<string, Member> ByName);
}

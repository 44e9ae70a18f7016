/*
 * Writes values of plain classes and structs. WriteObject picks the form: the name of a static
 * member, text that the type can parse, a subclass named in the value, a map by name or other
 * values by position. The last two start with BeginObject, which stores the type and the
 * constructor's index; the arguments follow in the constructor's order, then the members.
 * Arguments go back through WriteValue, so objects can nest.
 */
using System.Reflection;

namespace Veldrin.Content;

// Plain classes and structs: a map sets members or names a constructor's parameters, a list gives them in order.
internal sealed partial class TemplateWriter
{
    /// <summary>
    /// The parameters beyond the count need defaults: (a, b = 0) takes one or two arguments, but
    /// not none or three. Types such as spans are refused because reflection cannot pass them in
    /// boxed form.
    /// </summary>
    private static bool Takes(ConstructorInfo constructor, int count) =>
        constructor.GetParameters() is var parameters
        && count <= parameters.Length
        && parameters.Skip(count).All(parameter => parameter.HasDefaultValue)
        && parameters.All(parameter => !parameter.ParameterType.IsByRefLike);

    private static bool TakesList(ConstructorInfo constructor) =>
        Takes(constructor, 1) && ItemTypeOf(constructor.GetParameters()[0].ParameterType) is not null;

    private static MemberInfo? FindPreset(Type type, string name) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(member => member is FieldInfo or PropertyInfo && SameName(member.Name, name));

    private void BeginObject(Type type, ConstructorInfo? constructor)
    {
        Begin(ValueTag.Object);
        writer.Write(TypeCatalogue.StoredName(type));
        // The index is -1 when no constructor is given. Otherwise it counts in the order of
        // GetConstructors, which a reader has to share.
        writer.Write(Array.IndexOf(type.GetConstructors(), constructor));
    }

    private void WriteObject(Type type, Yaml value)
    {
        // A static member's name is tried before parsing, so it wins where a text could be both.
        if (value.IsScalar && FindPreset(type, value.Text) is { } preset)
        {
            Begin(ValueTag.Preset);
            writer.Write(preset.Name);
        }
        else if (value.IsScalar && ParsableTypes.Includes(type))
            WriteParsed(type, value);
        else if (type.IsAbstract)
            WriteSubclass(type, value);
        else if (value.IsMap || value.IsNull)
            WriteByName(type, value);
        else
            WriteByPosition(type, value);
    }

    private void WriteParsed(Type type, Yaml value)
    {
        try
        {
            // The result is dropped: parsing here only makes bad text fail with its place in the
            // content, and the text itself is what gets stored.
            ParsableTypes.Parse(type, value.Text);
        }
        catch (FormatException error)
        {
            throw value.Error(error.Message);
        }
        Begin(ValueTag.Parsed);
        writer.Write(value.Text);
    }

    /// <summary>Written like a component: "Class" or { Class: members }.</summary>
    private void WriteSubclass(Type baseType, Yaml value)
    {
        var (name, members) =
            value.IsScalar ? KeyValuePair.Create(value.Text, new Yaml("", value.Where))
            : value is { IsMap: true, Entries.Count: 1 } ? value.Entries.Single()
            : throw value.Error($"expected {{ KindOf{baseType.Name}: {{ ... }} }}");
        // Goes back to WriteObject with the class that was found, so its members may take any form
        // that class allows.
        WriteObject(types.Find(name, baseType, value.Where), members);
    }

    private void WriteByName(Type type, Yaml value)
    {
        var constructors = type.GetConstructors().Where(c => Takes(c, c.GetParameters().Length)).ToList();
        // A constructor without parameters leaves the whole map to the members. Otherwise the one
        // with the most parameters named in the map wins, and the first of equals: for {x, width},
        // (x, y, width) scores 2 and beats (x, y) with 1. With no usable constructor the result is
        // null as well.
        var constructor = constructors.Any(c => c.GetParameters() is [])
            ? null
            : constructors.MaxBy(c =>
                c.GetParameters().Count(p => value.Entries.Keys.Any(key => SameName(p.Name, key)))
            );
        BeginObject(type, constructor);

        var members = value.Entries.ToList();
        foreach (var parameter in constructor?.GetParameters() ?? [])
        {
            var argument = members.Find(member => SameName(parameter.Name, member.Key));
            // Find gives an empty pair when nothing matches, and Remove then returns false. A pair
            // that is found leaves the list, so it is not written again as a member.
            if (members.Remove(argument))
                WriteValue(parameter.ParameterType, argument.Value);
            else if (parameter.HasDefaultValue || parameter.ParameterType.IsValueType)
                Begin(ValueTag.Null);
            else
                throw value.Error($"{type.Name} needs {parameter.Name}");
        }
        WriteMembers(type, members, value.Where, checkRequired: constructor is null);
    }

    private void WriteByPosition(Type type, Yaml value)
    {
        var constructors = type.GetConstructors();
        var arguments = value.IsList ? value.Items : [value];
        var constructor = constructors.FirstOrDefault(c => !TakesList(c) && Takes(c, arguments.Count));
        // A list goes whole to a constructor that takes one if no other fits or if some item is
        // not a scalar. Without such a constructor the first choice stands.
        if (value.IsList && (constructor is null || arguments.Any(item => !item.IsScalar)))
        {
            if (constructors.FirstOrDefault(TakesList) is { } ofList)
                (constructor, arguments) = (ofList, [value]);
        }
        // The count is checked because it divides below; an empty list goes straight on to the
        // error.
        if (constructor is null && arguments.Count > 0)
        {
            // Too few numbers repeat: edges may be written 8, or [16, 8].
            constructor = constructors.FirstOrDefault(c =>
                c.GetParameters() is { Length: > 0 } all
                && all.Length % arguments.Count == 0
                && all.All(p => p.ParameterType.IsPrimitive)
            );
            // With four parameters, 8 becomes 8, 8, 8, 8 and [16, 8] becomes 16, 8, 16, 8. If no
            // constructor was found this leaves no arguments, and the error follows.
            arguments = [.. (constructor?.GetParameters() ?? []).Select(p => arguments[p.Position % arguments.Count])];
        }
        if (constructor is null)
            throw value.Error(
                $"cannot make a {type.Name} of this; it is made by {string.Join(" or ", constructors.AsEnumerable())}"
            );

        BeginObject(type, constructor);
        foreach (var parameter in constructor.GetParameters())
        {
            // Takes has made sure that a parameter without an argument has a default.
            if (parameter.Position < arguments.Count)
                WriteValue(parameter.ParameterType, arguments[parameter.Position]);
            else
                Begin(ValueTag.Null);
        }
        // This form sets no members; WriteByName writes them at this point.
        writer.Write(0);
    }
}

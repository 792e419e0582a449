/*
 * Decodes the metadata and instructions of a built assembly to find which types each of its types
 * depends on. Of opens the file, and All walks the type definitions, asking UsedBy for the types
 * that each one touches. Handles go through TypesIn, while signatures are decoded with the
 * instance itself as the provider, whose Get methods turn each part of a signature into a flat
 * list of names. Both ways end in the Name overloads, which replace a nested type by its outermost
 * one.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quillmere.Tests.Architecture;

/// <summary>
/// Reads a built assembly and lists, for each of its types, the types that it uses: in its base type, interfaces, generic constraints,
/// fields, properties, events, method signatures, attributes and method bodies. A nested type counts as the type that holds it.
/// </summary>
internal sealed class TypeUses : ISignatureTypeProvider<ImmutableArray<TypeUses.Named>, object?>
{
    /// <summary>
    /// Maps each opcode's value to the kind of its operand, which tells how many bytes follow it.
    /// Two-byte opcodes have negative keys, since their value starts with 0xFE and is held in a
    /// short: ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(static field => (OpCode)field.GetValue(null)!)
        .ToDictionary(static code => code.Value, static code => code.OperandType);

    private readonly MetadataReader reader;
    private readonly PEReader pe;
    private readonly string assemblyName;

    private TypeUses(PEReader pe)
    {
        this.pe = pe;
        reader = pe.GetMetadataReader();
        assemblyName = reader.GetString(reader.GetAssemblyDefinition().Name);
    }

    /// <summary>A type by the assembly that defines it and its full name.</summary>
    public readonly record struct Named(string Assembly, string FullName)
    {
        /// <summary>
        /// Without a dot LastIndexOf gives -1. Max turns that into an empty range, where a negative
        /// end would throw.
        /// </summary>
        public string Namespace => FullName[..Math.Max(0, FullName.LastIndexOf('.'))];

        public string Name => FullName[(FullName.LastIndexOf('.') + 1)..];

        /// <summary>Declared in a file of ours: not made by the compiler (closures, anonymous types, embedded attributes, generated patterns).</summary>
        public bool IsWritten => !Name.StartsWith('<') && !Namespace.StartsWith("System.", StringComparison.Ordinal)
            && !Namespace.StartsWith("Microsoft.", StringComparison.Ordinal);
    }

    /// <summary>One use of a type by a type of the assembly that was read.</summary>
    public readonly record struct Use(Named User, Named Used);

    public static List<Use> Of(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        // All must return a finished list and not a lazy query, because the reader works on memory
        // that belongs to pe, and pe is disposed on return.
        return new TypeUses(pe).All();
    }

    private List<Use> All()
    {
        var uses = new HashSet<Use>();
        foreach (var handle in reader.TypeDefinitions)
        {
            // TypeDefinitions holds nested types too, and they get their outermost type's name
            // here. Uses in a closure class thus merge with those of the type around it, and a use
            // between the two is dropped as a self-use.
            var user = Name(handle);
            foreach (var used in UsedBy(reader.GetTypeDefinition(handle)).Where(used => used != user))
            {
                uses.Add(new Use(user, used));
            }
        }

        return [.. uses];
    }

    private List<Named> UsedBy(TypeDefinition type)
    {
        var found = new List<Named>();
        void Add(EntityHandle handle) => found.AddRange(TypesIn(handle));

        if (!type.BaseType.IsNil)
        {
            Add(type.BaseType);
        }

        foreach (var each in type.GetInterfaceImplementations())
        {
            Add(reader.GetInterfaceImplementation(each).Interface);
        }

        AddConstraints(type.GetGenericParameters(), Add);
        foreach (var field in type.GetFields().Select(reader.GetFieldDefinition))
        {
            found.AddRange(field.DecodeSignature(this, null));
            AddAttributes(field.GetCustomAttributes(), Add);
        }

        foreach (var method in type.GetMethods().Select(reader.GetMethodDefinition))
        {
            found.AddRange(SignatureTypes(method.DecodeSignature(this, null)));
            AddAttributes(method.GetCustomAttributes(), Add);
            AddConstraints(method.GetGenericParameters(), Add);
            // An address of zero marks a method without a body in the assembly, such as an
            // abstract one, so there are no instructions to walk.
            if (method.RelativeVirtualAddress != 0)
            {
                AddBody(pe.GetMethodBody(method.RelativeVirtualAddress), found, Add);
            }
        }

        foreach (var property in type.GetProperties().Select(reader.GetPropertyDefinition))
        {
            // An indexer's parameters are not taken here; they come in with the signatures of its
            // accessors, which are among the methods above.
            found.AddRange(property.DecodeSignature(this, null).ReturnType);
            AddAttributes(property.GetCustomAttributes(), Add);
        }

        foreach (var handle in type.GetEvents())
        {
            Add(reader.GetEventDefinition(handle).Type);
        }

        AddAttributes(type.GetCustomAttributes(), Add);
        return found;
    }

    private void AddAttributes(CustomAttributeHandleCollection attributes, Action<EntityHandle> add)
    {
        foreach (var attribute in attributes)
        {
            // The constructor's handle leads TypesIn to the attribute type that declares it.
            add(reader.GetCustomAttribute(attribute).Constructor);
        }
    }

    private void AddConstraints(GenericParameterHandleCollection parameters, Action<EntityHandle> add)
    {
        foreach (var parameter in parameters.Select(reader.GetGenericParameter))
        {
            foreach (var constraint in parameter.GetConstraints())
            {
                add(reader.GetGenericParameterConstraint(constraint).Type);
            }
        }
    }

    private void AddBody(MethodBodyBlock body, List<Named> found, Action<EntityHandle> add)
    {
        // A local can have a type that no instruction names, as when it holds the result of a call
        // to a method of the same assembly. A method without locals has a nil signature.
        if (!body.LocalSignature.IsNil)
        {
            found.AddRange(reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null).SelectMany(static local => local));
        }

        // Finally, fault and filter regions carry no catch type.
        foreach (var region in body.ExceptionRegions.Where(static region => !region.CatchType.IsNil))
        {
            add(region.CatchType);
        }

        AddInstructions(body.GetILReader(), add);
    }

    /// <summary>Walks the instructions: each opcode is read before its operand, and an operand is read whole before it is used.</summary>
    private static void AddInstructions(BlobReader il, Action<EntityHandle> add)
    {
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // 0xFE announces a second opcode byte: 0xFE 0x01 gives 0xFE01, the same -511 as in
            // Operands. Any other byte is a whole opcode. Each case below must then pass its
            // operand exactly, or leftover bytes would be read as opcodes.
            var code = first == 0xFE ? unchecked((short)(0xFE00 | il.ReadByte())) : first;
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    var token = il.ReadInt32();
                    add(MetadataTokens.EntityHandle(token));
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // After the count come that many four-byte offsets: for 3 targets, 4 bytes are
                    // read and 12 passed over.
                    il.Offset += targets * 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                default:
                    // The remaining kinds take four bytes, among them long branches, 32-bit
                    // integers, string tokens and ShortInlineR, a 32-bit float.
                    il.Offset += 4;
                    break;
            }
        }
    }

    /// <summary>The types that a token in code or metadata leads to.</summary>
    private ImmutableArray<Named> TypesIn(EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => [Name((TypeDefinitionHandle)handle)],
        HandleKind.TypeReference => [Name((TypeReferenceHandle)handle)],
        HandleKind.TypeSpecification => reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null),
        HandleKind.FieldDefinition => [Name(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())],
        HandleKind.MethodDefinition => [Name(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())],
        HandleKind.MemberReference => MemberTypes((MemberReferenceHandle)handle),
        HandleKind.MethodSpecification => GenericCallTypes((MethodSpecificationHandle)handle),
        _ => [],
    };

    /// <summary>
    /// A member reference carries its own signature, so its parent type and the types in that
    /// signature both count. A member defined in this assembly gives only its declaring type in
    /// TypesIn, since UsedBy reads its signature under that type.
    /// </summary>
    private ImmutableArray<Named> MemberTypes(MemberReferenceHandle handle)
    {
        var member = reader.GetMemberReference(handle);
        var found = TypesIn(member.Parent);
        return member.GetKind() == MemberReferenceKind.Field
            ? found.AddRange(member.DecodeFieldSignature(this, null))
            : found.AddRange(SignatureTypes(member.DecodeMethodSignature(this, null)));
    }

    /// <summary>
    /// Joins the types of the called method with its type arguments: a call of Make&lt;Keypad&gt;()
    /// gives the type that holds Make, and Keypad.
    /// </summary>
    private ImmutableArray<Named> GenericCallTypes(MethodSpecificationHandle handle)
    {
        var call = reader.GetMethodSpecification(handle);
        return TypesIn(call.Method).AddRange(call.DecodeSignature(this, null).SelectMany(static each => each));
    }

    private static IEnumerable<Named> SignatureTypes(MethodSignature<ImmutableArray<Named>> signature) =>
        signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(static each => each));

    private Named Name(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        // A nested type has no namespace of its own in the metadata, so the climb is also what
        // makes the full name whole.
        while (type.IsNested)
        {
            type = reader.GetTypeDefinition(type.GetDeclaringType());
        }

        return new Named(assemblyName, FullName(type.Namespace, type.Name));
    }

    private Named Name(TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        // A nested type's reference has its outer type's reference as its scope. The loop ends at
        // the outermost, whose scope tells the assembly; a scope that is not an assembly reference
        // is taken as the assembly being read.
        while (type.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            type = reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
        }

        var assembly = type.ResolutionScope.Kind == HandleKind.AssemblyReference
            ? reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name)
            : assemblyName;
        return new Named(assembly, FullName(type.Namespace, type.Name));
    }

    private string FullName(StringHandle space, StringHandle name) =>
        space.IsNil || reader.GetString(space).Length == 0 ? reader.GetString(name) : $"{reader.GetString(space)}.{reader.GetString(name)}";

    public ImmutableArray<Named> GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => [Name(handle)];

    public ImmutableArray<Named> GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => [Name(handle)];

    public ImmutableArray<Named> GetTypeFromSpecification(MetadataReader metadata, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
        metadata.GetTypeSpecification(handle).DecodeSignature(this, context);

    /// <summary>
    /// Built-in types such as int and string are codes in a signature, not handles, and add no use.
    /// </summary>
    public ImmutableArray<Named> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

    /// <summary>
    /// Arrays, references, pointers and pinned locals pass on the names of what they wrap: Keypad[]
    /// gives Keypad.
    /// </summary>
    public ImmutableArray<Named> GetSZArrayType(ImmutableArray<Named> elementType) => elementType;

    public ImmutableArray<Named> GetArrayType(ImmutableArray<Named> elementType, ArrayShape shape) => elementType;

    public ImmutableArray<Named> GetByReferenceType(ImmutableArray<Named> elementType) => elementType;

    public ImmutableArray<Named> GetPointerType(ImmutableArray<Named> elementType) => elementType;

    public ImmutableArray<Named> GetPinnedType(ImmutableArray<Named> elementType) => elementType;

    /// <summary>
    /// The arguments arrive already flattened: Dictionary&lt;string, List&lt;Keypad&gt;&gt; gives
    /// the dictionary type, the list type and Keypad, and nothing for string.
    /// </summary>
    public ImmutableArray<Named> GetGenericInstantiation(ImmutableArray<Named> genericType, ImmutableArray<ImmutableArray<Named>> typeArguments) =>
        genericType.AddRange(typeArguments.SelectMany(static each => each));

    /// <summary>
    /// A type parameter stands for no one type; what it is bound to is read by AddConstraints.
    /// </summary>
    public ImmutableArray<Named> GetGenericMethodParameter(object? context, int index) => [];

    public ImmutableArray<Named> GetGenericTypeParameter(object? context, int index) => [];

    public ImmutableArray<Named> GetFunctionPointerType(MethodSignature<ImmutableArray<Named>> signature) => [.. SignatureTypes(signature)];

    /// <summary>
    /// The modifier is dropped, so the marker type that a volatile field carries in its signature
    /// does not count as a use.
    /// </summary>
    public ImmutableArray<Named> GetModifiedType(ImmutableArray<Named> modifier, ImmutableArray<Named> unmodifiedType, bool isRequired) => unmodifiedType;
}

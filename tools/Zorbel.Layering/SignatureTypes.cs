/*
 * Walks metadata signatures and collects the handle of each type definition or reference they
 * name. The decoder calls back into this provider for every part of a signature, innermost first,
 * so composite types need no work of their own. Found keeps growing across decodes that share an
 * instance.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Zorbel.Layering;

/// <summary>
/// Decodes signatures only to note which named types they mention (element types, generic
/// arguments, pointers and arrays included); the decoded value itself means nothing.
/// </summary>
internal sealed class SignatureTypes : ISignatureTypeProvider<int, object?>
{
    /// <summary>
    /// Handles appear in callback order and repeat when a type is mentioned twice.
    /// </summary>
    public List<EntityHandle> Found { get; } = [];

    public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        Found.Add(handle);
        return 0;
    }

    public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
    {
        Found.Add(handle);
        return 0;
    }

    /// <summary>
    /// A specification is itself a signature, so it is decoded with this same provider and its
    /// types land in Found too.
    /// </summary>
    public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public int GetArrayType(int elementType, ArrayShape shape) => 0;
    public int GetByReferenceType(int elementType) => 0;
    /// <summary>
    /// The return and parameter types were already decoded, and so recorded, before this call.
    /// </summary>
    public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
    public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
    public int GetGenericMethodParameter(object? genericContext, int index) => 0;
    public int GetGenericTypeParameter(object? genericContext, int index) => 0;
    public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
    public int GetPinnedType(int elementType) => 0;
    public int GetPointerType(int elementType) => 0;
    public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
    public int GetSZArrayType(int elementType) => 0;
}

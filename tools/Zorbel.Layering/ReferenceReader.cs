/*
 * Opens an assembly as metadata, without loading it for execution, and fills one
 * AssemblyReferences. Read lists the referenced assemblies, sends each type definition through a
 * Walker, and last adds source paths from the symbol file. For each type the Walker gathers
 * handles in signature.Found, from decoded signatures and from Use, and Flush turns them into
 * named uses. Names are reduced to the outermost type throughout, so nested types count for the
 * type they sit in.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zorbel.Layering;

/// <summary>
/// Reads a built assembly's type uses from its metadata: base types, interfaces, constraints,
/// field, method, property and event signatures, attributes, locals, caught exceptions and every
/// token in the method bodies (calls, field loads and stores, object creation, casts, type tokens).
/// </summary>
public static class ReferenceReader
{
    public static AssemblyReferences Read(string assemblyPath)
    {
        // The stream and the PE reader must stay open until the walk and the symbol lookup are
        // done; the result keeps only strings and outlives them.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var result = new AssemblyReferences(md.GetString(md.GetAssemblyDefinition().Name));
        foreach (var handle in md.AssemblyReferences)
        {
            result.AssemblyReferenceNames.Add(md.GetString(md.GetAssemblyReference(handle).Name));
        }
        var walker = new Walker(md, pe, result);
        foreach (var typeHandle in md.TypeDefinitions) walker.Visit(typeHandle);
        ReadSourceFiles(pe, assemblyPath, md, result);
        return result;
    }

    private static void ReadSourceFiles(PEReader pe, string assemblyPath, MetadataReader md, AssemblyReferences result)
    {
        // Without a portable symbol file SourceFiles stays empty and the rest of the result still
        // stands.
        if (!pe.TryOpenAssociatedPortablePdb(assemblyPath, path => File.Exists(path) ? File.OpenRead(path) : null,
                out var pdbProvider, out _) || pdbProvider is null) return;
        using (pdbProvider)
        {
            var pdb = pdbProvider.GetMetadataReader();
            foreach (var methodHandle in md.MethodDefinitions)
            {
                // Keyed by the same outer name as Types, so the two can be matched; a partial type
                // collects several files.
                var owner = OuterName(md, md.GetMethodDefinition(methodHandle).GetDeclaringType());
                var info = pdb.GetMethodDebugInformation(methodHandle.ToDebugInformationHandle());
                // Methods without sequence points, such as abstract ones, have no source lines to
                // place.
                if (info.SequencePointsBlob.IsNil) continue;
                foreach (var point in info.GetSequencePoints())
                {
                    if (point.Document.IsNil) continue;
                    var name = pdb.GetString(pdb.GetDocument(point.Document).Name);
                    if (!result.SourceFiles.TryGetValue(owner, out var files)) result.SourceFiles[owner] = files = [];
                    // Forward slashes let one source root such as "src/Zorbel/" match paths from a
                    // Windows build too.
                    files.Add(name.Replace('\\', '/'));
                }
            }
        }
    }

    internal static string OuterName(MetadataReader md, TypeDefinitionHandle handle)
    {
        // Only the outermost type carries the namespace in metadata: Inner inside A.B.Outer gives
        // "A.B.Outer".
        var type = md.GetTypeDefinition(handle);
        while (type.IsNested) type = md.GetTypeDefinition(type.GetDeclaringType());
        var ns = md.GetString(type.Namespace);
        var name = md.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    private sealed class Walker(MetadataReader md, PEReader pe, AssemblyReferences result)
    {
        /// <summary>
        /// Passed as the provider to each decode call; the decoded results are dropped, and what
        /// counts is the handles left in Found.
        /// </summary>
        private readonly SignatureTypes signature = new();
        /// <summary>
        /// The top-level type that uses are booked on; Visit sets it before anything is gathered,
        /// and Flush reads it.
        /// </summary>
        private string from = "";

        public void Visit(TypeDefinitionHandle typeHandle)
        {
            var type = md.GetTypeDefinition(typeHandle);
            from = OuterName(md, typeHandle);
            // Nested types are visited as well, but only add uses under their outer type's name,
            // not an entry of their own.
            if (!type.IsNested)
            {
                var outer = md.GetTypeDefinition(typeHandle);
                result.Types[from] = md.GetString(outer.Namespace);
            }
            if (!type.BaseType.IsNil) Use(type.BaseType);
            foreach (var impl in type.GetInterfaceImplementations()) Use(md.GetInterfaceImplementation(impl).Interface);
            foreach (var parameter in type.GetGenericParameters()) UseConstraints(parameter);
            UseAttributes(type.GetCustomAttributes());
            foreach (var fieldHandle in type.GetFields())
            {
                var field = md.GetFieldDefinition(fieldHandle);
                field.DecodeSignature(signature, null);
                UseAttributes(field.GetCustomAttributes());
            }
            foreach (var propertyHandle in type.GetProperties()) md.GetPropertyDefinition(propertyHandle).DecodeSignature(signature, null);
            foreach (var eventHandle in type.GetEvents()) Use(md.GetEventDefinition(eventHandle).Type);
            foreach (var methodHandle in type.GetMethods()) VisitMethod(md.GetMethodDefinition(methodHandle));
            // Must run before the next Visit changes the current type, or the handles would be
            // booked on the wrong one.
            Flush();
        }

        private void VisitMethod(MethodDefinition method)
        {
            method.DecodeSignature(signature, null);
            UseAttributes(method.GetCustomAttributes());
            foreach (var parameter in method.GetGenericParameters()) UseConstraints(parameter);
            // Abstract and extern methods have no body at an address, so only their signature,
            // attributes and constraints count.
            if (method.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
            {
                md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(signature, null);
            }
            foreach (var region in body.ExceptionRegions)
            {
                // Finally, fault and filter regions have no catch type; the code inside them is
                // still covered by the token walk below.
                if (!region.CatchType.IsNil) Use(region.CatchType);
            }
            foreach (var token in ILTokens.Of(body)) Use(token);
        }

        private void UseConstraints(GenericParameterHandle parameterHandle)
        {
            foreach (var constraint in md.GetGenericParameter(parameterHandle).GetConstraints())
            {
                Use(md.GetGenericParameterConstraint(constraint).Type);
            }
        }

        private void UseAttributes(CustomAttributeHandleCollection attributes)
        {
            // The constructor stands in for the attribute class, since Use resolves a member to
            // the type that owns it.
            foreach (var attribute in attributes) Use(md.GetCustomAttribute(attribute).Constructor);
        }

        /// <summary>Notes the type a token stands for, or the type that owns the member it names.</summary>
        private void Use(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                case HandleKind.TypeReference:
                    signature.Found.Add(handle);
                    break;
                case HandleKind.TypeSpecification:
                    // Constructed types such as List<Foo> or Foo[] have no handle of their own to
                    // note, so the signature is decoded to reach the types inside.
                    md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(signature, null);
                    break;
                case HandleKind.MethodDefinition:
                    // A call notes the declaring type only; parameter and return types are noted
                    // when the method's own type is visited.
                    signature.Found.Add(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    signature.Found.Add(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var parent = md.GetMemberReference((MemberReferenceHandle)handle).Parent;
                    // The parent may be a plain type, a constructed one or a method, so it goes
                    // through Use again. A module parent means a global member, which has no type
                    // to note.
                    if (parent.Kind != HandleKind.ModuleReference) Use(parent);
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // A call such as Make<Foo>() uses both the method's owner and the type
                    // argument, hence the two steps.
                    Use(instantiation.Method);
                    instantiation.DecodeSignature(signature, null);
                    break;
                case HandleKind.StandaloneSignature:
                    var standalone = md.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    // This is the signature of an indirect call; signatures of locals are decoded
                    // in VisitMethod.
                    if (standalone.GetKind() == StandaloneSignatureKind.Method) standalone.DecodeMethodSignature(signature, null);
                    break;
            }
        }

        /// <summary>Turns what the signatures and tokens named into uses of the current type.</summary>
        private void Flush()
        {
            foreach (var handle in signature.Found)
            {
                if (handle.Kind == HandleKind.TypeDefinition)
                {
                    var to = OuterName(md, (TypeDefinitionHandle)handle);
                    // A nested type using its outer type, or a sibling inside it, ends up with
                    // equal names here and is left out.
                    if (to != from) result.InternalUses.Add((from, to));
                }
                else if (handle.Kind == HandleKind.TypeReference)
                {
                    UseReference((TypeReferenceHandle)handle);
                }
            }
            // The walker and its provider serve all types in turn, so leftovers would be counted
            // for the next type.
            signature.Found.Clear();
        }

        private void UseReference(TypeReferenceHandle handle)
        {
            var reference = md.GetTypeReference(handle);
            // A reference to a nested type has its enclosing type as scope; climbing ends at the
            // outermost one, whose scope tells the assembly. Dictionary's Enumerator thus counts
            // as Dictionary.
            while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                reference = md.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
            }
            var ns = md.GetString(reference.Namespace);
            var name = ns.Length == 0 ? md.GetString(reference.Name) : ns + "." + md.GetString(reference.Name);
            // A scope that is not an assembly reference is taken as this assembly, so the use goes
            // to InternalUses below.
            var assembly = reference.ResolutionScope.Kind == HandleKind.AssemblyReference
                ? md.GetString(md.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name)
                : result.AssemblyName;
            if (assembly == result.AssemblyName)
            {
                if (name != from) result.InternalUses.Add((from, name));
            }
            else
            {
                result.ExternalUses.Add((from, assembly, name));
            }
        }
    }
}

namespace Nuvaro.Backend.Documents;

/// <summary>Marks a class whose public read-write properties are the fields of a document (or of a map inside one).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DocumentRecordAttribute : Attribute;

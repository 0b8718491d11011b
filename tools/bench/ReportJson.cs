using System.Text.Json.Serialization;

namespace Caldrin.Bench;

/// <summary>How a measured scene's report crosses from its process to the bench, written by code made at compile time.</summary>
[JsonSerializable(typeof(WindowReport))]
internal sealed partial class ReportJson : JsonSerializerContext;

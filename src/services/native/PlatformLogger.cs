namespace Tessary.Platform;

/// <summary>The logger contract under the name that platform code knows it by.</summary>
public interface ILogger : Tessary.ILogger;

/// <inheritdoc cref="Tessary.EngineLogger"/>
public sealed class EngineLogger(Type type) : Tessary.EngineLogger(type), ILogger;

namespace Verdanel.Engine;

/// <summary>An outcome that is no defect, such as a refused request: left unhandled it is a log line, not an error.</summary>
public class ExpectedFailure(string message) : Exception(message);

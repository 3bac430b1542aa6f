namespace Veltra.K9v.Data;

/// <summary>The base of every reply and push.</summary>
public class RespBase;

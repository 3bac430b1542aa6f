namespace Veltra.K9v.Data;

/// <summary>The base of every request.</summary>
public class ReqBase;

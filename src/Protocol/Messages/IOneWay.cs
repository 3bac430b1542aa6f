namespace Protocol;

/// <summary>Marks a request that the server never answers.</summary>
public interface IOneWay;

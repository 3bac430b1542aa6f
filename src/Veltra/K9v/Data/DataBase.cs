namespace Veltra.K9v.Data;

/// <summary>The base of every record that messages carry.</summary>
public class DataBase;

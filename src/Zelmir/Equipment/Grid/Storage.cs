namespace backpack;

/// <summary>A place where things are kept in cells.</summary>
public abstract class Storage : Component;

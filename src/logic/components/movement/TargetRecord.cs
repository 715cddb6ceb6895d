namespace KJGame.Logic.Components;

/// <summary>A candidate target with the search that priced it, and the wall in the way, if any.</summary>
public readonly record struct TargetRecord(VillageObject Target, Building? Wall = null, SearchData? SearchData = null);

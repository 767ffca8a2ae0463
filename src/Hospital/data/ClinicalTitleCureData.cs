namespace Hospital;

/// <summary>A pair of clinical rates.</summary>
public sealed record ClinicalTitleCureData(float diagnoseRate, float cureRate);

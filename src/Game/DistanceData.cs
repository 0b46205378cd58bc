namespace Game;

/// <summary>How near the player may come, in one of its forms, before an enemy flees. The form labels the entry; entries are looked up by position.</summary>
[Serializable]
public struct DistanceData
{
    public Transformations playerTransformation;
    public float distanceFromPlayer;

    public DistanceData(Transformations pTransformation, float pDistance)
    {
        playerTransformation = pTransformation;
        distanceFromPlayer = pDistance;
    }
}

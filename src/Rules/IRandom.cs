namespace PattyRush.Rules;

/// <summary>Random draws. <see cref="Range(int,int)"/> excludes its upper bound; <see cref="Range(float,float)"/> includes both.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

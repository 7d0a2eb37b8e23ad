namespace Tools.Sound;

/// <summary>A sample-by-sample processor with memory (filters, reverb, echo).</summary>
public interface IFilter
{
    float Next(float input);
}

namespace VKR.ImageEffects;

/// <summary>How many samples a blur takes each way. The value is the shader's pass for blurring across.</summary>
public enum GaussianBlurKernelSize { x0 = -1, x3, x5, x7 }

#define SUN
#include "_sky.glsl"

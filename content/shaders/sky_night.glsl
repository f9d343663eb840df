#define SUN
#define NIGHT
#include "_sky.glsl"
